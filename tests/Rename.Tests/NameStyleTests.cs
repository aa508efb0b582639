/*
 * Checks how names are split into words and joined again as Pascal or camel case, and which names
 * count as snake case.
 */
using Varnholt.Rename.Naming;

namespace Varnholt.Rename.Tests;

public class NameStyleTests
{
    /// <summary>
    /// A leading underscore is dropped, but a lone one stays, having no word to keep. An opening
    /// run of capitals is lowered as one word: UIRoot gives uiRoot, not uIRoot.
    /// </summary>
    [Theory]
    [InlineData("left_right_text", "LeftRightText", "leftRightText")]
    [InlineData("_rotation", "Rotation", "rotation")]
    [InlineData("sortingOrder", "SortingOrder", "sortingOrder")]
    [InlineData("boxCollider2D", "BoxCollider2D", "boxCollider2D")]
    [InlineData("WILD_CARD", "WildCard", "wildCard")]
    [InlineData("UIRoot", "UIRoot", "uiRoot")]
    [InlineData("ID", "ID", "id")]
    [InlineData("m_", "M", "m")]
    [InlineData("_", "_", "_")]
    public void Words_are_found_at_underscores_and_humps(string name, string pascal, string camel)
    {
        Assert.Equal(pascal, NameStyle.ToPascal(name));
        Assert.Equal(camel, NameStyle.ToCamel(name));
    }

    /// <summary>
    /// An underscore at the very start does not count, so _rotation is not snake case.
    /// </summary>
    [Theory]
    [InlineData("left_right", true)]
    [InlineData("_rotation", false)]
    [InlineData("MAX_SIZE", true)]
    [InlineData("leftRight", false)]
    public void Snake_case_has_an_inner_underscore(string name, bool snake) => Assert.Equal(snake, NameStyle.IsSnakeCase(name));
}
