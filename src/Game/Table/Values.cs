using Varnholt.Engine.Rendering;
using Varnholt.Game.Levels;

namespace Varnholt.Game.Table;

/// <summary>The card art: the colours of the rank texts and the pictures of the faces and the back.</summary>
public sealed class Values : BaseScriptable
{
    public ColorGradient red_vertexGradient;
    public ColorGradient black_vertexGradient;
    /// <summary>Entry type - 1 is the face of suit type.</summary>
    public List<string> card_type_sprites = new();
    public string card_bg_sprite = "";
}
