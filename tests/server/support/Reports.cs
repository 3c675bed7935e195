namespace Gridvale.Server.Tests;

/// <summary>The texts that come with a match result.</summary>
internal static class Reports
{
    public const string Stats =
        """{"athletes":[{"id":0,"d":0.25}],"user":"{\"alltime\":\"{\\\"fw\\\":1}\",\"monthly\":\"{}\"}"}""";
}
