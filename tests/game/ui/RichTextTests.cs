/*
 * Checks how SmartTextGenerator reads markup, breaks lines, fits sizes and places glyphs, and how
 * a label and a fade use the result. Lay populates a fresh generator, in a box of 2000 by 2000
 * units unless told otherwise, and the tests read its counts, glyph bounds and fitted size.
 * Variants of the font data are made from s_data by with expressions, which copy it, so the shared
 * instance stays as it is.
 */
namespace Gridvale.Game.Tests;

public sealed class RichTextTests : UiFixture
{
    private static readonly FontData s_data = new() { FontSize = 40, Truncates = false };

    /// <summary>
    /// The count is of characters laid out, so a tag that is not accepted adds its full length: a b
    /// tag closed by an i tag leaves all 8 characters showing. An accepted tag adds nothing, an
    /// image takes one place, and line breaks are not counted.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("a<b", 3)]
    [InlineData("<b>x", 4)]
    [InlineData("<b>x</i>", 8)]
    [InlineData("<b><i>x</b></i>", 15)]
    [InlineData("<c=red>x</color>", 16)]
    [InlineData("<B>x</B>", 8)]
    [InlineData("<img=gold1>", 11)]
    [InlineData("<lt/>b<gt/>", 3)]
    [InlineData("1 < 2 <b>x</b>", 7)]
    [InlineData("<<b>x</b>", 2)]
    [InlineData("<b/><s=lots>x</s=2>", 1)]
    [InlineData("<img=gold/><img=GOLD/><img=nothing/>", 2)]
    [InlineData("a\r\nb", 2)]
    public void Only_well_nested_known_tags_are_hidden(string text, int shown) =>
        Assert.Equal(shown, Lay(text, s_data).CharacterCount);

    [Fact]
    public void No_jumble_of_markup_throws_or_draws_beyond_the_size_limit()
    {
        string[] pieces =
        [
            "<", ">", "/", "=", " ", "\n", "\0", "\ud83c", "x", "<b>", "</b>", "</s>", "</c>", "<img=", "<img=gold/>",
            "<s=9999999>x</s>", "<s=-3>x</s>", "<s=NaN>x</s>", "<s=Infinity>x</s>", "<c=#12>x</c>",
            "<c=>", "</>", "<s=0>",
        ];
        // The fixed seed makes a failing jumble repeatable.
        var rng = new Rng(1);
        for (int i = 0; i < 3000; i++)
        {
            string text = string.Concat(Enumerable.Range(0, rng.Range(1, 9)).Select(_ => rng.Pick(pieces)));
            // The periods 2, 3 and 5 share no factor, so every 30 rounds go through all eight
            // combinations of the three settings.
            var data = s_data with { BestFit = i % 2 == 0, Wraps = i % 3 > 0, AlignByGeometry = i % 5 == 0 };
            var laid = Lay(text, data, rng.Range(0, 300), rng.Range(0, 100));
            Assert.All(laid.Glyphs, glyph => Assert.InRange(glyph.Bounds.Height, 0, 1.5f * FontData.SizeLimit));
        }
    }

    [Fact]
    public void Scales_are_of_the_base_size_and_colours_reach_only_the_images_that_ask()
    {
        // The nested scale of 0.5 still gives half the base height, not a quarter. Images take
        // character places but are not glyphs, so the two here are characters 3 and 4, and Glyphs
        // holds just the four letters.
        var laid = Lay("x<s=0.5><s=0.5>x</s></s><c=#FF0000>x<img=gold/><img=timer/></c>x", s_data);
        var red = new Colour(1, 0, 0);

        Assert.Equal(laid.Glyphs[0].Bounds.Height / 2, laid.Glyphs[1].Bounds.Height, 0.01);
        Assert.Equal([Colour.White, Colour.White, red, Colour.White], laid.Glyphs.Select(glyph => glyph.Colour));
        Assert.Equal([(3, Colour.White), (4, red)], laid.Images.Select(image => (image.CharIndex, image.Colour)));
    }

    /// <summary>
    /// Only drawn letters are counted, so spaces and the empty line between two breaks do not
    /// appear in the expected numbers. The box is as wide as widthOf at size 40, which must match
    /// the size in s_data.
    /// </summary>
    [Theory]
    [InlineData("xx xx xx", "xx xx", new[] { 4, 2 })]
    [InlineData("xxxxxxx", "xxx", new[] { 3, 3, 1 })]
    [InlineData("x xxxxx", "xxxx", new[] { 1, 3, 2 })]
    [InlineData("x\n\nxx", "xxxx", new[] { 1, 2 })]
    public void Lines_break_between_words_and_inside_one_too_wide(string text, string widthOf, int[] lettersPerLine)
    {
        // Every letter is an x, so the glyphs of one line share a Y and can be grouped by it.
        var lines = Lay(text, s_data, Font.Body.Measure(widthOf, 40)).Glyphs.GroupBy(glyph => glyph.Bounds.Y).ToList();

        Assert.Equal(lettersPerLine, lines.Select(line => line.Count()));
        Assert.Single(lines.Select(line => line.First().Bounds.X).Distinct());
    }

    [Fact]
    public void Truncation_drops_the_lines_that_do_not_fit()
    {
        var data = s_data with { Truncates = true };

        // One line at size 40 is taller than 40 units, so nothing shows; 110 units hold two lines
        // of the three.
        Assert.Equal(0, Lay("x", data, height: 40).CharacterCount);
        Assert.Equal(2, Lay("x\nx\nx", data, height: 110).CharacterCount);
    }

    [Fact]
    public void Best_fit_takes_the_largest_size_that_fits_and_wrapped_text_stops_at_the_minimum()
    {
        const string text = "the quick brown fox jumps over the lazy dog";
        var data = s_data with { BestFit = true, MinSize = 10, MaxSize = 60 };
        int size = Lay(text, data, 300, 120).FittedSize;

        // Laid again at fixed sizes: the chosen size fits the height of 120 and the next one up
        // does not.
        Assert.True(Lay(text, s_data with { FontSize = size }, 300).FittedExtents.Y <= 120);
        Assert.True(Lay(text, s_data with { FontSize = size + 1 }, 300).FittedExtents.Y > 120);
        Assert.Equal(10, Lay(text, data, 30, 10).FittedSize);
        Assert.InRange(Lay(text, data with { Wraps = false }, 600).FittedExtents.X, 570, 600);
    }

    [Fact]
    public void Best_fit_that_keeps_words_shrinks_a_long_name_rather_than_break_it()
    {
        var data = s_data with { BestFit = true, MinSize = 10, MaxSize = 60 };
        var broken = Lay("NIGHTWOOD", data, 160, 110);
        var kept = Lay("NIGHTWOOD", data with { KeepsWords = true }, 160, 110);
        // Keeping words only rules out breaks inside a word, so these two may still take a line
        // each and come out larger than the single long one.
        var twoWords = Lay("HARBOR OWLS", data with { KeepsWords = true }, 160, 110);

        Assert.True(broken.FittedExtents.Y > LineHeight(broken.FittedSize), "the name is broken over two lines");
        Assert.Equal(LineHeight(kept.FittedSize), kept.FittedExtents.Y);
        Assert.InRange(kept.FittedExtents.X, 0, 160);
        Assert.True(twoWords.FittedSize > kept.FittedSize, "two short words still wrap rather than shrink");

        float LineHeight(int size) => Lay("N", s_data with { FontSize = size }).FittedExtents.Y;
    }

    [Fact]
    public void A_middle_aligned_capital_is_centred()
    {
        var capital = Lay("H", s_data with { Alignment = Anchor.Centre }, 200, 100).Glyphs[0];

        Assert.InRange(capital.Bounds.Centre.Length(), 0, 2);
    }

    [Fact]
    public void A_label_reports_an_overflow_only_when_it_would_have_to_shrink_past_reading()
    {
        var label = Show(() => Kit.Heading().Saying("Harbor Hawks").Sized(260, 70)).Require<SmartText>();
        Assert.False(label.Overflows);

        label.Text = "The Harbor Hawks of Gridvale County";
        Step();
        Assert.True(label.Overflows);
    }

    [Fact]
    public void The_fade_fronts_lie_past_both_ends_of_the_text_at_the_fully_visible_offset()
    {
        var fade = Show(() => Kit.Label().Saying("TOUCHDOWN<img=gold/>").With<SmartTextFadeFX>())
            .Require<SmartTextFadeFX>();
        fade.FadeOffset = fade.FullyVisibleOffset;
        var range = fade.Node.Require<SmartText>().Material!.GetVector("_fadeRange");

        Assert.Equal(0.5f, fade.FadeOffset);
        Assert.Equal(0, Vector4.Distance(new Vector4(-0.4f, 2.5f, 1, 2.5f), range), 1e-4);
    }

    private static SmartTextGenerator Lay(string text, FontData data, float width = 2000, float height = 2000)
    {
        var generator = new SmartTextGenerator();
        var settings = new TextSettings(data, Colour.White, new(width, height), Anchor.Centre);
        generator.Populate(text, settings, InlineImages.Set);
        return generator;
    }
}
