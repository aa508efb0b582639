using System.Numerics;
using Varnholt.Engine.Core;
using Varnholt.Engine.Hosting;
using Varnholt.Engine.Raylib.Drawing;
using Varnholt.Engine.Rendering;

namespace Varnholt.Engine.Raylib.Tests.Drawing;

/// <summary>A panel's body under its root, in a canvas scaled by 2 that sits in a holder scaled by 1.5.</summary>
[Collection("host")]
public class FlatPictureScaleTests
{
    const float CanvasScale = 2;
    readonly HeadlessHost h = new();
    readonly Transform holder, root, body;

    public FlatPictureScaleTests()
    {
        holder = new GameObject("holder").Transform;
        holder.LocalScale = new Vector3(1.5f);
        root = new GameObject("root", holder).Transform;
        body = new GameObject("body", root).Transform;
    }

    float? scale(Transform? whileScaled) =>
        FlatPictureScale.Of(body, body.GameObject.AddComponent<DrawnAsOne>(d => d.WhileScaled = whileScaled), CanvasScale);

    [Theory]
    [InlineData(1f, 1f, null)]        // at rest: drawn as its parts, exactly as without the picture
    [InlineData(0f, 1f, 3f)]          // popping in by the root's scale, from nothing
    [InlineData(1.1f, 1f, 3f)]        // past its size at the overshoot
    [InlineData(1f, 0.25f, 3f)]       // popping in by its own scale
    public void A_group_scaled_in_is_drawn_from_one_picture_at_its_rest_size_and_as_parts_at_rest(float rootScale, float bodyScale, float? expected)
    {
        root.LocalScale = new Vector3(rootScale);
        body.LocalScale = new Vector3(bodyScale);
        Assert.Equal(expected, scale(root));
    }

    [Fact]
    public void A_group_drawn_as_one_always_is_drawn_at_the_size_it_stands()
    {
        root.LocalScale = new Vector3(0.5f);
        body.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1);
        Assert.Equal(1.5f, scale(null));
    }
}
