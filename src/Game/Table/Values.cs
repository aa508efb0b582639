using Varnholt.Engine.Rendering;
using Varnholt.Game.Levels;

namespace Varnholt.Game.Table;

/// <summary>The card art: the colours of the rank texts and the picture of the back (the faces follow the deck option, see DeckOptions).</summary>
public sealed class Values : BaseScriptable
{
    public ColorGradient RedVertexGradient;
    public ColorGradient BlackVertexGradient;
    public string CardBgSprite = "";
}
