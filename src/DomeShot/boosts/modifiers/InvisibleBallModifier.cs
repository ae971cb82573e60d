/*
 * Supplies the periodic base class with a start delay, random phase lengths and the two switch
 * actions that hide and show the ball. Events from invisible-ball boosts and the restart after a
 * goal lead to the same HideBall and ShowBall, so both routes share _isVisible. Apply subscribes
 * to those events and Disable drops them.
 */
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using platform.engine;

namespace boosts.modifiers
{
    /// <summary>
    /// The ball turns invisible for a few seconds, again and again. An invisible-ball boost cast by anyone hides it
    /// through this modifier too, and every end of such a boost or a restart after a goal shows it again.
    /// </summary>
    public sealed class InvisibleBallModifier : PeriodicSwitchModifier
    {
        public const float TIME_TO_START_MATCH = 3f;
        public const float INVISIBLE_BALL_MIN_TIME = 2f;
        public const float INVISIBLE_BALL_MAX_TIME = 4f;

        private readonly float _invisibleBallMinDelay;
        private readonly float _invisibleBallMaxDelay;
        private bool _isVisible = true;
        private readonly Subscriptions _subs = new();

        public InvisibleBallModifier(InvisibleBallData data)
        {
            _invisibleBallMinDelay = data.InvisibleMinDelay;
            _invisibleBallMaxDelay = data.InvisibleMaxDelay;
        }

        public override ModifierKind Kind => ModifierKind.InvisibleBallModifier;
        public override bool NeedBall => true;

        public bool IsVisible => _isVisible;

        protected override float StartDelay => TIME_TO_START_MATCH;
        protected override float OffTime() => ModifierWaits.Between(_invisibleBallMinDelay, _invisibleBallMaxDelay);
        protected override float OnTime() => ModifierWaits.Between(INVISIBLE_BALL_MIN_TIME, INVISIBLE_BALL_MAX_TIME);

        protected override void SwitchOn()
        {
            EventManager<SpellId>.Invoke(MagicSpellEvents.ADD_MAGIC_SPELL_TO_IGNORE_LIST, SpellId.InvisibleBall);
            HideBall();
        }

        protected override void SwitchOff() => ShowBall();

        public override void Apply()
        {
            base.Apply();
            // Cleared first so that a second Apply without a Disable between them does not leave
            // the handlers subscribed twice.
            _subs.Clear();
            _subs.On(MagicSpellEvents.INVISIBLE_BALL_SPELL_EXECUTE, HideBall)
                .On(MagicSpellEvents.DISABLE_INVISIBLE_BALL_BOOST_ITEM, ShowBall)
                .On(MagicSpellEvents.INVISIBLE_BALL_SPELL_UN_EXECUTE, ShowBall)
                .On(MagicSpellEvents.INVISIBLE_BALL_UN_EXECUTE, ShowBall)
                .On(GameEvents.RESUME_AFTER_GOAL, ShowBall);
        }

        public override void Disable()
        {
            base.Disable();
            // Sent before the subscriptions are cleared, so after an Apply this event already
            // reaches ShowBall; the direct call below then covers the case where nothing was
            // subscribed.
            EventManager.Invoke(MagicSpellEvents.INVISIBLE_BALL_UN_EXECUTE);
            ShowBall();
            _subs.Clear();
        }

        private void HideBall()
        {
            EventManager.Invoke(BoostSoundEvent.INVISIBLE_BALL_START);
            // Without a live ball the flag keeps its value, so _isVisible turns false only
            // together with a Hide call.
            if (_ball == null || !_ball.IsAlive()) return;
            _isVisible = false;
            _ball.Hide();
        }

        private void ShowBall()
        {
            // Several events can report the end of one invisible phase; the flag lets the first
            // call Show and turns the later ones into no-ops.
            if (_isVisible || _ball == null || !_ball.IsAlive()) return;
            _ball.Show();
            _isVisible = true;
        }
    }
}
