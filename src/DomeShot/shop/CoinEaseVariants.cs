using platform.engine;
using platform.tween;

namespace shop
{
    /// <summary>The eases a flying coin may take on each axis; drawing one per axis bends every flight differently.</summary>
    public static class CoinEaseVariants
    {
        public static readonly Ease[] EaseStandard =
        {
            Ease.InSine, Ease.OutSine, Ease.InQuad, Ease.OutQuad, Ease.InCubic, Ease.OutCubic,
        };

        public static readonly Ease[] EaseLinear = { Ease.Linear };

        public static Ease RandomStandard() => EaseStandard[GameRandom.Range(0, EaseStandard.Length)];
    }
}
