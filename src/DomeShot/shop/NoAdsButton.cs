using platform.engine;

namespace shop
{
    /// <summary>Marks the button of the no-ads offer; screens that carry one treat it apart from their other buttons.</summary>
    public sealed class NoAdsButton : Behaviour
    {
    }
}
