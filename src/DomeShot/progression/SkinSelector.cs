using platform.engine;

namespace progression
{
    /// <summary>
    /// The lobby's character carousel as far as the lobby tutorial needs it: its swipe and its select handler,
    /// which a tutorial step takes away and gives back.
    /// </summary>
    public sealed class SkinSelector : Behaviour
    {
        private sealed class Listeners
        {
            public Action<int> SkinInScope;
            public Action<data.catalogue.SkinSet> OnSkinSelected;
        }

        private static Listeners L => EngineRuntime.Current.GetOrCreate(static () => new Listeners());

        /// <summary>The character centred in the carousel, as it passes.</summary>
        public static event Action<int> SkinInScope
        {
            add => L.SkinInScope += value;
            remove => L.SkinInScope -= value;
        }

        /// <summary>The character the player picked with Select.</summary>
        public static event Action<data.catalogue.SkinSet> OnSkinSelected
        {
            add => L.OnSkinSelected += value;
            remove => L.OnSkinSelected -= value;
        }

        public static void RaiseSkinInScope(int characterIndex) => L.SkinInScope?.Invoke(characterIndex);
        public static void RaiseSkinSelected(data.catalogue.SkinSet skinSet) => L.OnSkinSelected?.Invoke(skinSet);

        public bool SwipeEnabled { get; private set; } = true;
        public bool SelectButtonBound { get; private set; } = true;

        public void DisableSwipeInTutorial() => SwipeEnabled = false;

        public void EnableSwipeAfterTutorial() => SwipeEnabled = true;

        public void SwitchSelectButtonInTutorial(bool bound) => SelectButtonBound = bound;
    }
}
