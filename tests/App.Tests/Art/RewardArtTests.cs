using Varnholt.App.Art;
using Varnholt.Engine.Raylib.Art;
using Varnholt.Game.Menus.Rewards;

namespace Varnholt.App.Tests.Art;

// The picture library is one static registry, so tests that register into it do not run side by side.
[Collection("host")]
public class RewardArtTests
{
    [Fact]
    public void Every_reward_picture_is_registered_with_the_table_pictures()
    {
        GameArt.RegisterAll();
        Assert.All(RewardSprites.All, name => Assert.True(ArtLibrary.Contains(name), $"{name} is not registered"));
        Assert.Equal(ArtLibrary.DesignSize(RewardSprites.WheelFace).X, ArtLibrary.DesignSize(RewardSprites.WheelFace).Y);
    }
}
