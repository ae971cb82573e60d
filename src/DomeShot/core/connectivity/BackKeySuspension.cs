namespace core.connectivity
{
    /// <summary>
    /// Holds the back key off while a no-connection overlay is shown. The back-button handler reads
    /// <see cref="IsSuspended"/> (or hears <see cref="Changed"/>) and ignores the key meanwhile.
    /// </summary>
    public static class BackKeySuspension
    {
        public static bool IsSuspended { get; private set; }

        public static event Action<bool> Changed;

        public static void StopListenSystemBackButtonClick() => Set(true);

        public static void ActivateSystemBackButton() => Set(false);

        private static void Set(bool suspended)
        {
            if (IsSuspended == suspended) return;
            IsSuspended = suspended;
            Changed?.Invoke(suspended);
        }
    }
}
