namespace Gridvale.Ui;

/// <summary>A row of stars, the first few of them lit.</summary>
public sealed class StarRow : Component
{
    public int Count
    {
        get;
        set
        {
            field = value;
            foreach (var (index, star) in Node.Children.Index())
            {
                star.Require<Image>().Sprite = Sprites.Get(index < value ? "icons/star" : "icons/star_empty");
            }
        }
    }
}
