/*
 * Turns a boost-used event into an accurate shot by the character that the latest player-creation
 * event delivered, provided that character is alive.
 */
using configs.Constants;
using core.eventsystem;
using match;
using platform.engine;

namespace combat
{
    /// <summary>The super-kick button: a press of the control block's boost area fires the player's super kick.</summary>
    public sealed class RepeatingBoostButton : Behaviour
    {
        private readonly Subscriptions _subs = new();
        private BasicCharacter _character;

        /// <summary>
        /// Subscribed here and dropped in OnDestroy, not on enable and disable, so a creation event
        /// is also heard while the component is disabled.
        /// </summary>
        protected internal override void Awake() =>
            _subs.On(PlayerControlEvents.BOOST_USED, ExecuteSpell)
                .On<BasicCharacter>(CreationEvents.PLAYER_CREATION, SetCharacter);

        protected internal override void OnDestroy() => _subs.Clear();

        private void SetCharacter(BasicCharacter character) => _character = character;

        private void ExecuteSpell()
        {
            if (_character.IsAlive()) _character.MagicSpellController?.ExecuteAccurateShot();
        }
    }
}
