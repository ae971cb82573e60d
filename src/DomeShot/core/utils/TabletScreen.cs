namespace core.utils
{
    /// <summary>
    /// Tablet-shaped screens (width over height from 1.3 to 1.45, both included) get a slightly smaller
    /// layout and a wider camera. On the desktop the screen is the game window.
    /// </summary>
    public static class TabletScreen
    {
        public const float MIN_TABLET_SIZE = 1.3f;
        public const float MAX_TABLET_SIZE = 1.45f;

        public static bool IsTabletSize(float ratio) => ratio >= MIN_TABLET_SIZE && ratio <= MAX_TABLET_SIZE;

        public static bool IsTabletSize(int width, int height) => height > 0 && IsTabletSize(width / (float)height);
    }
}
