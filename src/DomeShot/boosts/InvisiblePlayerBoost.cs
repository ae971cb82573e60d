/*
 * Makes the caster vanish and reappear in step with an animation found through an event handshake.
 * ActiveInvisible announces the player, and the animation belonging to that character answers
 * while the announcement is still running. OnAnimationAnswered keeps it in Animation, hooks
 * MakeInvisible and MakeVisible to its two notifications and starts it. The actual change of sight
 * happens only when those notifications fire. UnExecuteSpell therefore just asks the animation to
 * end.
 */
using configs.Constants;
using core.eventsystem;
using match;
using match_ui.effects;
using platform.render;
using platform.render.skeleton;

namespace boosts
{
    /// <summary>
    /// The invisible player: the caster vanishes at its animation's moment. The bot goes from sight entirely; the
    /// player stays faintly visible to its user. Damage and ice end it early (their events name the side).
    /// </summary>
    public sealed class InvisiblePlayerBoost : PlayerBasicBoost
    {
        /// <summary>
        /// Read in MakeInvisible for the bot alone: when false, the bot vanishes without
        /// DISABLE_OVERPOWER_BOT being raised.
        /// </summary>
        public bool _isDisableOverPower = true;
        private readonly Subscriptions _invisibleSubs = new();
        private readonly Subscriptions _answerSubs = new();
        private readonly Action _makeInvisible;
        private readonly Action _makeVisible;

        public InvisiblePlayerBoost()
        {
            _makeInvisible = MakeInvisible;
            _makeVisible = MakeVisible;
        }

        /// <summary>The caster's invisibility animation, as it answered the last execution.</summary>
        public InvisiblePlayerBoostAnimation Animation { get; private set; }

        /// <summary>
        /// Decides between full hiding and fading; a character of a type other than Player is
        /// treated as the bot.
        /// </summary>
        private bool IsBot => _player.Type != BasicCharacter.CharacterType.Player;

        public override void AddListeners()
        {
            base.AddListeners();
            _invisibleSubs.On(MagicSpellEvents.INVISIBLE_PLAYER_SPELL_UN_EXECUTE, OnPlayerInvisibilityBroken)
                .On(MagicSpellEvents.INVISIBLE_AI_SPELL_UN_EXECUTE, OnBotInvisibilityBroken);
        }

        public override void RemoveListeners()
        {
            base.RemoveListeners();
            _invisibleSubs.Clear();
            _answerSubs.Clear();
        }

        public void SetDisableOverPower(bool value) => _isDisableOverPower = value;

        public override bool ExecuteSpell()
        {
            if (!base.ExecuteSpell()) return false;
            ActiveInvisible();
            return true;
        }

        /// <summary>Starts the vanishing without the spell's timers.</summary>
        public void ActiveInvisible()
        {
            EventManager.Invoke(BoostSoundEvent.INVISIBLE_PLAYER_START);
            // The subscription lives only around the Invoke below, so the answer has to arrive
            // during that call. Clearing it first drops a leftover from an earlier try, and
            // clearing it afterwards covers the case where nobody answered.
            _answerSubs.Clear();
            _answerSubs.On<InvisiblePlayerBoostAnimation>(MagicSpellEvents.TRANSFER_INVISIBLE_PLAYER_SPELL_ANIMATION, OnAnimationAnswered);
            EventManager<BasicCharacter>.Invoke(MagicSpellEvents.INVISIBLE_PLAYER_SPELL_EXECUTE, _player);
            _answerSubs.Clear();
        }

        private void OnAnimationAnswered(InvisiblePlayerBoostAnimation animation)
        {
            // Animations of other characters may answer too; only the one whose Character is this
            // caster is accepted.
            if (animation == null || animation.Character != _player) return;
            Animation = animation;
            // The Contains checks keep a repeated cast from hooking the same handler twice while
            // an earlier one has not fired yet.
            if (!animation.StartDisappear.Contains(_makeInvisible)) animation.StartDisappear.Add(_makeInvisible);
            if (!animation.StartAppear.Contains(_makeVisible)) animation.StartAppear.Add(_makeVisible);
            animation.StartInvisible();
            _answerSubs.Clear();
        }

        public override void UnExecuteSpell()
        {
            base.UnExecuteSpell();
            // Sight is not restored here. It comes back in MakeVisible, once the animation raises
            // StartAppear.
            Animation?.EndInvisible();
        }

        private void MakeInvisible()
        {
            // Unhooks itself so that it runs once per cast; MakeVisible does the same with
            // StartAppear.
            Animation?.StartDisappear.Remove(_makeInvisible);
            if (IsBot)
            {
                if (_isDisableOverPower) EventManager.Invoke(GameEvents.DISABLE_OVERPOWER_BOT);
                _player.HideOrShowPlayer(false);
                EventManager<bool>.Invoke(MagicSpellEvents.ON_ENEMY_VISIBLE_STATUS_CHANGE, false);
            }
            else
            {
                EventManager<bool>.Invoke(MagicSpellEvents.ON_PLAYER_VISIBLE_STATUS_CHANGE, false);
                // The player is only faded, with the same alpha ratio that the invisible ball
                // uses, so the user can still steer a character they see.
                SetAlpha(BoostTuning.Ratios.MultipleBallsAlpha);
            }
        }

        private void MakeVisible()
        {
            Animation?.StartAppear.Remove(_makeVisible);
            if (IsBot)
            {
                _player.HideOrShowPlayer(true);
                EventManager<bool>.Invoke(MagicSpellEvents.ON_ENEMY_VISIBLE_STATUS_CHANGE, true);
            }
            else
            {
                SetAlpha(1f);
                EventManager<bool>.Invoke(MagicSpellEvents.ON_PLAYER_VISIBLE_STATUS_CHANGE, true);
            }
        }

        private void SetAlpha(float alpha)
        {
            // The character is drawn by both skeletons and plain sprites, so both kinds get the
            // alpha. Passing true takes in inactive children, so a part switched on later matches
            // the rest.
            SkeletonAnimation[] skeletons = _player.GetComponentsInChildren<SkeletonAnimation>(true);
            for (int i = 0; i < skeletons.Length; i++) skeletons[i].Color.A = alpha;
            SpriteRenderer[] parts = _player.GetComponentsInChildren<SpriteRenderer>(true);
            for (int i = 0; i < parts.Length; i++) parts[i].Color.A = alpha;
        }

        private void OnPlayerInvisibilityBroken()
        {
            if (!IsOpponentUsedBoost<InvisiblePlayerBoost>()) UnExecuteSpellEvent();
        }

        private void OnBotInvisibilityBroken()
        {
            if (IsOpponentUsedBoost<InvisiblePlayerBoost>()) UnExecuteSpellEvent();
        }
    }
}
