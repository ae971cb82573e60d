namespace platform.ui
{
    /// <summary>What a bar's direction means for layout: the axis it runs along and whether its value grows against it.</summary>
    internal static class SliderDirections
    {
        /// <summary>0 for a bar that runs left and right, 1 for one that runs up and down.</summary>
        public static int Axis(this SliderDirection direction) =>
            direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

        public static bool IsReversed(this SliderDirection direction) =>
            direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
    }
}
