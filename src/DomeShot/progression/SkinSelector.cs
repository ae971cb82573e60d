using platform.engine;

namespace progression
{
    /// <summary>
    /// The lobby's character carousel as far as the lobby tutorial needs it: its swipe and its select handler,
    /// which a tutorial step takes away and gives back.
    /// </summary>
    public sealed class SkinSelector : Behaviour
    {
        public bool SwipeEnabled { get; private set; } = true;
        public bool SelectButtonBound { get; private set; } = true;

        public void DisableSwipeInTutorial() => SwipeEnabled = false;

        public void EnableSwipeAfterTutorial() => SwipeEnabled = true;

        public void SwitchSelectButtonInTutorial(bool bound) => SelectButtonBound = bound;
    }
}
