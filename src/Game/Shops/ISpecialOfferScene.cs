namespace Varnholt.Game.Shops;

/// <summary>The scene controller a special offer pops up over (the menu): the offer's close button and its grant close it there.</summary>
public interface ISpecialOfferScene
{
    void CloseSpecialOffer();
}
