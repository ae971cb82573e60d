using configs.Constants;
using core.eventsystem;
using data.catalogue;
using match;
using platform.engine;

namespace boosts
{
    /// <summary>
    /// Makes the bot fire a given spell at once, outside its decks: the test builds' spell button asks for any id,
    /// and the small-ball modifier has the bot cast its small ball as a match effect. The spell's own checks still
    /// hold, so one that is cooling down is refused.
    /// </summary>
    public sealed class CheatBotSpellController : Behaviour
    {
        public MagicSpellController _magicSpellController;
        public BasicCharacter _basicCharacter;

        private readonly Subscriptions _subs = new();

        protected internal override void OnEnable()
        {
            _magicSpellController ??= GetComponent<MagicSpellController>();
            _basicCharacter ??= GetComponent<BasicCharacter>();
            // The test button is a test-build tool; the modifier's request works in every build.
            if (!debug.ReleaseState.IsRelease) _subs.On<SpellId>(MagicSpellEvents.MAGIC_SPELL_BOT_USE, UseSpell);
            _subs.On<SpellId>(MagicSpellEvents.MAGIC_SPELL_BOT_USE_LIKE_MODIFIER, UseMagicSpell);
        }

        protected internal override void OnDisable() => _subs.Clear();

        public void UseSpell(SpellId id)
        {
            if (_magicSpellController == null) return;
            if (id == SpellId.Default || id == SpellId.AccurateShot)
            {
                _magicSpellController.SetupBasicSpell(0);
                Execute(id, true);
                return;
            }
            EventManager.Invoke(GameEvents.DISABLE_OVERPOWER_BOT);
            UseMagicSpell(id);
        }

        public void UseMagicSpell(SpellId id)
        {
            if (_magicSpellController == null) return;
            _magicSpellController.ClearList();
            _magicSpellController.SetSpells();
            Execute(id, false);
        }

        private void Execute(SpellId id, bool isDefault)
        {
            if (id == SpellId.MultipleBalls) EventManager.Invoke(MagicSpellEvents.MAGIC_SPELL_BALL_SETUP);
            else if (id == SpellId.SmallPlayer) EventManager<BasicCharacter>.Invoke(CreationEvents.PLAYER_CREATION, _basicCharacter);
            _magicSpellController.SwitchSpellActive(id, true);
            if (isDefault) _magicSpellController.ExecuteAccurateShot();
            else _magicSpellController.ExecuteSpellById(id);
            _magicSpellController.SwitchSpellActive(id, false);
        }
    }
}
