/*
 * Compares the window's proportions with the tablet range once, in Awake, so resizing the window
 * later neither applies nor undoes the shrink.
 */
using System.Numerics;
using platform.engine;

namespace core.utils
{
    /// <summary>Shrinks its object to 0.9 when the game starts on a tablet-shaped screen.</summary>
    public sealed class TabletSizeRebuilder : Behaviour
    {
        public const float MIN_TABLET_SIZE = TabletScreen.MIN_TABLET_SIZE;
        public const float MAX_TABLET_SIZE = TabletScreen.MAX_TABLET_SIZE;
        public static readonly Vector2 TABLET_SCALE_SIZE = new(0.9f, 0.9f);

        private ScreenMeasure screen;

        public ScreenMeasure MeasuredScreen => screen;

        protected internal override void Awake()
        {
            screen.Measure();
            // A 1024 by 768 window gives about 1.33 and shrinks; the assignment replaces any
            // earlier scale, z included, which becomes 0.
            if (screen.IsTablet) Transform.LocalScale = new Vector3(TABLET_SCALE_SIZE.X, TABLET_SCALE_SIZE.Y, 0f);
        }
    }
}
