using configs.Constants;
using core.eventsystem;
using match;
using platform.engine;

namespace combat.superkicks.kinds
{
    /// <summary>
    /// The super kick of a character that has none of its own: the accurate shot. The player's charge arms the
    /// shot; the bot's deck takes the shot when asked.
    /// </summary>
    public sealed class DefaultSpell : UniqueSuperKick
    {
        private readonly Subscriptions _listeners = new();
        private BasicCharacter _character;

        public override void AddListeners()
        {
            _listeners.Clear();
            _listeners.On<BasicCharacter>(CreationEvents.PLAYER_CREATION, SetCharacter);
        }

        public override void RemoveListeners() => _listeners.Clear();

        public override void Activate(bool isPlayer)
        {
            base.Activate(isPlayer);
            if (isPlayer) UseAccurateShot();
            else EventManager.Invoke(UniqueSuperKickEvents.ACCURATE_SHOT_BOT_USE);
        }

        /// <summary>Arms the player's accurate shot; the button calls it whenever a charge completes.</summary>
        public void ActivateAccurateShot()
        {
            if (_character != null && _character.IsAlive())
                EventManager<int>.Invoke(MagicSpellEvents.SUPER_KICK_ACTIVATE, _character.GameObject.GetInstanceID());
        }

        private void UseAccurateShot()
        {
            if (_character != null && _character.IsAlive()) _character.MagicSpellController?.ExecuteAccurateShot();
        }

        private void SetCharacter(BasicCharacter character) => _character = character;
    }
}
