namespace Gridvale.Server;

/// <summary><c>settings/store.json</c>: the VIP's daily reward and the sales that come round each week.</summary>
internal sealed record StoreSettings(int VipDailyPremium, int VipDaysKept, IReadOnlyList<StoreSettings.Sale> Sales)
{
    /// <summary>A sale from the start of a weekday (0 is Sunday, in UTC) for some hours, each week.</summary>
    internal sealed record Sale(string Name, int Priority, int Weekday, int Hours, string[] ProductsIdentifiers)
    {
        private const long c_week = 7 * 86400;

        // 1 January 1970 was a Thursday.
        private const int c_firstWeekday = 4;

        /// <summary>The start and end of the sale that is on at that time, if one is.</summary>
        public (long Start, long End)? At(long now)
        {
            long start = (Weekday - c_firstWeekday) * 86400L;
            start += (now - start) / c_week * c_week;
            return now >= start && now < start + (Hours * 3600L) ? (start, start + (Hours * 3600L)) : null;
        }
    }

    public Sale? LiveSale(long now, string product) =>
        Sales.FirstOrDefault(sale => sale.ProductsIdentifiers.Contains(product) && sale.At(now) is not null);
}
