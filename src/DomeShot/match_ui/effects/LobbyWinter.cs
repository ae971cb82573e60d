using data.save;
using platform.engine;

namespace match_ui.effects
{
    /// <summary>The lobby's winter decoration, switched on or off by the remote configuration when the lobby is made.</summary>
    public sealed class LobbyWinter : Behaviour
    {
        public ColdBreathe _coldBreathe;
        public Snow _snow;
        public List<GameObject> _decorObjects = new();

        protected internal override void Awake() => SwitchDecor(Gameplay.LobbyDecor?.Snow ?? false);

        // The flags are remote ones: the fetched gameplay record when there is one, the shipped one before.
        private static data.configs.GameplayConfig Gameplay => data.remote.RemoteConfigsSettings.gameplayConfig ?? SavedDataSettings.Gameplay;

        public void SwitchDecor(bool isActive)
        {
            if (_coldBreathe != null)
            {
                _coldBreathe.Enabled = isActive;
                // The puff is its own particle system: without the winter it must not play over the hub either.
                _coldBreathe.GameObject.SetActive(isActive);
            }
            if (_snow != null)
            {
                _snow.Enabled = isActive;
                _snow.GameObject.SetActive(isActive);
                _snow.RemoveListener();
            }
            bool winterDecor = Gameplay.LobbyDecor?.WinterDecor ?? false;
            for (int i = 0; i < _decorObjects.Count; i++)
                if (_decorObjects[i] != null) _decorObjects[i].SetActive(winterDecor);
        }
    }
}
