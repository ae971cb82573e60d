/*
 * Hides the ball for a time and brings it back, fully or faintly depending on who cast the spell.
 * ExecuteSpell clears _isVisible and calls Hide, while UnExecuteSpell ends the spell and calls
 * MakeVisible. Events can also drive both directions without a cast: some end the spell, one hides
 * the ball outright, and the resume after a goal only makes it visible. The _isVisible flag keeps
 * MakeVisible from acting on a ball that was not hidden.
 */
using configs.Constants;
using core.eventsystem;
using match;
using match.visuals;

namespace boosts
{
    /// <summary>
    /// The invisible ball: hidden from the caster's opponent. The bot's hides it from the player entirely; the
    /// player's leaves it faintly visible to the player.
    /// </summary>
    public sealed class InvisibleBallBoost : BallBasicBoost
    {
        public bool _isVisible = true;
        private readonly Subscriptions _itemSubs = new();
        private readonly Subscriptions _enabledSubs = new();

        public bool IsVisible => _isVisible;

        /// <summary>
        /// A boost without a character counts as the bot's, so it hides the ball completely.
        /// </summary>
        private bool IsBotCaster => _character == null || _character.Type != BasicCharacter.CharacterType.Player;

        public override void AddListeners()
        {
            base.AddListeners();
            _itemSubs.On(MagicSpellEvents.DISABLE_INVISIBLE_BALL_BOOST_ITEM, UnExecuteSpell);
        }

        public override void RemoveListeners()
        {
            base.RemoveListeners();
            _itemSubs.Clear();
        }

        protected internal override void OnEnable()
        {
            if (_ball == null) TakeBall(null);
            _enabledSubs.On(MagicSpellEvents.INVISIBLE_BALL_SPELL_UN_EXECUTE, UnExecuteSpell)
                .On(MagicSpellEvents.INVISIBLE_BALL_UN_EXECUTE, UnExecuteSpell)
                .On(GameEvents.RESUME_AFTER_GOAL, MakeVisible)
                .On(MagicSpellEvents.INVISIBLE_BALL_SPELL_EXECUTE, HideForEveryone);
        }

        protected internal override void OnDisable() => _enabledSubs.Clear();

        public override bool ExecuteSpell()
        {
            if (!base.ExecuteSpell()) return false;
            EventManager.Invoke(BoostSoundEvent.INVISIBLE_BALL_START);
            _isVisible = false;
            Hide(IsBotCaster);
            return true;
        }

        public override void UnExecuteSpell()
        {
            base.UnExecuteSpell();
            MakeVisible();
        }

        /// <summary>
        /// Reached by event, so it skips the base's checks in ExecuteSpell and hides completely
        /// whoever the caster is.
        /// </summary>
        private void HideForEveryone()
        {
            EventManager.Invoke(BoostSoundEvent.INVISIBLE_BALL_START);
            _isVisible = false;
            Hide(true);
        }

        private void Hide(bool completely)
        {
            if (_ball == null) return;
            if (completely)
            {
                _ball.Hide();
                BallParticleController.HideVisibility();
            }
            else SetAlpha(BoostTuning.Ratios.MultipleBallsAlpha);
        }

        public void MakeVisible()
        {
            // Several events can ask for the same return, and the first one does the work. The
            // flag is set back even when there is no ball, so the next hiding starts from a clean
            // state.
            if (_isVisible) return;
            if (_ball != null)
            {
                if (IsBotCaster)
                {
                    _ball.Show();
                    BallParticleController.ShowVisibility();
                }
                else SetAlpha(1f);
            }
            _isVisible = true;
        }

        private void SetAlpha(float alpha)
        {
            if (_ball._spriteRenderer != null) _ball._spriteRenderer.Color.A = alpha;
        }
    }
}
