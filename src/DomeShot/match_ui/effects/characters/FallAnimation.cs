using platform.engine;

namespace match_ui.effects.characters
{
    /// <summary>The fall of a knocked-down character and its stun stars, as the combat controller asks for them.</summary>
    public class FallAnimation : Behaviour
    {
        /// <summary>Seconds the character lies on top of the fall itself.</summary>
        public float _addDuration;

        public bool IsMirror { get; private set; }
        public float LastAddDuration { get; private set; }
        public bool StarsShown { get; private set; }

        public void PlayAnimationFall(bool isMirror, float addDuration)
        {
            IsMirror = isMirror;
            LastAddDuration = addDuration;
        }

        public float GetAddDuration() => _addDuration;

        public void EnableStarsForStun(bool enable) => StarsShown = enable;
    }
}
