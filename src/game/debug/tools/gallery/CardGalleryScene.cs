namespace Gridvale.QA;

/// <summary>The layout of the card gallery: a page of cards from the athlete table, and the buttons that turn it.</summary>
[Scene(SceneName)]
public static class CardGalleryScene
{
    public const string SceneName = "CardGallery";

    private const int c_cards = 9;
    private const float c_cardWidth = 280;

    public static void Build(Scene scene)
    {
        RandomAthleteCard.ResetPage();
        var popup = Kit.Popup(scene, height: 1700);
        popup.Title.Saying("Card gallery");
        var page = Kit.Label().Verbatim().Centred().Named("Page");
        var cards = Enumerable.Range(0, c_cards).Select(_ => Card());
        popup.Body.Column(
            Space.Medium,
            Kit.Row(
                Space.Small,
                QaKit.Action("Previous page", RandomAthleteCard.PrevPage).Width(240),
                page.Flex(),
                QaKit.Action("Next page", RandomAthleteCard.NextPage).Width(240)),
            Kit.Grid(3, c_cardWidth * CardKit.AthleteCardAspect, Space.Small, cards).Flex());
        page.Add(new PageCaption { Label = page.Require<SmartText>() });
    }

    private static Node Card()
    {
        var card = new RandomAthleteCard();
        return CardKit.AthleteCard(c_cardWidth).As(out card.AthleteImage).Named("GalleryCard").Add(card).Node;
    }

    /// <summary>Names the ids of the page shown.</summary>
    internal sealed class PageCaption : Component
    {
        public SmartText Label = null!;

        protected override void OnLateUpdate() =>
            Label.Text = $"{RandomAthleteCard.Page.Start} - {RandomAthleteCard.Page.End}";
    }
}
