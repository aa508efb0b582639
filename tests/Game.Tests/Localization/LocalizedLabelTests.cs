/*
 * Tests how a label's name carries its text key and casing, in the form key_tag_U, key_tag_L or
 * key_tag_C. LocalizedLabel.Parse reads such a name, Name builds one that Parse reads back, and
 * Mark puts the name on a label and sets a tag by the kind of label.
 */
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Rendering;
using Varnholt.Engine.UI;
using Varnholt.Game.Services.Localization;

namespace Varnholt.Game.Tests.Localization;

[Collection("host")]
public class LocalizedLabelTests
{
    /// <summary>
    /// A casing needs exactly three pieces and a capital U, L or C as the last; the middle one may
    /// be empty. Otherwise the first piece is the key and the mode is 0, as for a_b_c_U with its
    /// four pieces.
    /// </summary>
    [Theory]
    [InlineData("next.level_1_U", "next.level", 1)]
    [InlineData("next.level_title_L", "next.level", 2)]
    [InlineData("next.level__C", "next.level", 3)]
    [InlineData("next.level", "next.level", 0)]
    [InlineData("next.level_1", "next.level", 0)]
    [InlineData("next.level_1_X", "next.level", 0)]
    [InlineData("next.level_1_u", "next.level", 0)]
    [InlineData("next.level_1_UU", "next.level", 0)]
    [InlineData("a_b_c_U", "a", 0)]
    [InlineData("", "", 0)]
    public void A_label_name_gives_the_key_and_with_exactly_three_pieces_the_casing(string name, string key, int mode)
    {
        Assert.Equal((key, mode), LocalizedLabel.Parse(name));
    }

    /// <summary>
    /// With a casing but no tag the underscore is doubled, which keeps the three pieces.
    /// </summary>
    [Theory]
    [InlineData("play", 0, "", "play")]
    [InlineData("play", 0, "2", "play_2")]
    [InlineData("play", 1, "2", "play_2_U")]
    [InlineData("play", 2, "", "play__L")]
    [InlineData("play", 3, "menu", "play_menu_C")]
    public void A_name_made_for_a_key_and_mode_reads_back_as_them(string key, int mode, string tag, string name)
    {
        Assert.Equal(name, LocalizedLabel.Name(key, mode, tag));
        Assert.Equal((key, mode), LocalizedLabel.Parse(name));
    }

    /// <summary>
    /// An underscore in the key or the tag would add a piece: play_a_b_U would read back as mode 0.
    /// </summary>
    [Theory]
    [InlineData("ingame_pu", "")]
    [InlineData("", "")]
    [InlineData("play", "a_b")]
    public void A_key_or_tag_that_would_break_the_name_apart_is_refused(string key, string tag)
    {
        Assert.Throws<ArgumentException>(() => LocalizedLabel.Name(key, 1, tag));
    }

    [Fact]
    public void Marking_names_the_label_and_tags_it_by_its_kind()
    {
        _ = new HeadlessHost();
        // This label gets no UiRect, which sets it apart from the two below.
        var world = new GameObject("w").AddComponent<Label>();
        var rich = UiLabel(richText: true);
        var plain = UiLabel(richText: false);

        LocalizedLabel.Mark(world, TextKeys.Congrat, 1, "w");
        LocalizedLabel.Mark(rich, TextKeys.Play);
        LocalizedLabel.Mark(plain, TextKeys.Retry, 3, "2");

        Assert.Equal(("congrat_w_U", LocalizedLabel.RichTextWorldTag), (world.Name, world.Tag));
        Assert.Equal(("play", LocalizedLabel.RichTextUiTag), (rich.Name, rich.Tag));
        Assert.Equal(("retry_2_C", LocalizedLabel.TextTag), (plain.Name, plain.Tag));
    }

    /// <summary>
    /// The UiRect makes this a label of the user interface; richText then decides between the two
    /// tags for those.
    /// </summary>
    internal static Label UiLabel(bool richText, string name = "label")
    {
        var go = new GameObject(name);
        go.AddComponent<UiRect>();
        return go.AddComponent<Label>(l => l.RichText = richText);
    }
}
