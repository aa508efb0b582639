using Varnholt.App.Art;
using Varnholt.Engine.Raylib.Art;
using Varnholt.Game.Boosters;
using Varnholt.Game.Shops;

namespace Varnholt.App.Tests.Art;

// The picture library is one static registry, so tests that register into it do not run side by side.
[Collection("host")]
public class BoosterArtTests
{
    [Fact]
    public void Every_booster_and_shop_picture_name_is_registered()
    {
        BoosterArt.Register();
        ShopArt.Register();
        Assert.All(BoosterSprites.All.Concat(ShopSprites.All), name => Assert.True(ArtLibrary.Contains(name), $"{name} is not registered"));
    }
}
