/*
 * Scales the caster up and back down, and lets big and small player boosts cancel each other.
 * ExecuteSpell raises a static notification if the opponent's small player is running; otherwise
 * it moves the caster out of any gate and starts the growth tween. UnExecuteSpell, the small
 * player's own notification and the after-goal event all lead to ShrinkBack. The _isActivated flag
 * tells them whether there is growth to undo, and the end of each tween asks for the arc to be
 * redrawn.
 */
using configs.Constants;
using core.eventsystem;
using core.logging;
using match;
using platform.tween;

namespace boosts
{
    /// <summary>
    /// The big player: the caster steps out of a gate it stands in and grows. Fired while the opponent is small,
    /// it only ends the small player. While it runs for either character the ball escapes a clinch higher.
    /// </summary>
    public sealed class EnlargePlayerBoost : PlayerBasicBoost
    {
        public const float ANIMATION_DURATION = 1.0f;

        private static readonly RunNotification BigPlayerUsed = new();

        /// <summary>
        /// Set by Grow and cleared by ShrinkBack, so a run that merely ended a small player, or one
        /// already shrunk after a goal, starts no second shrinking tween.
        /// </summary>
        public bool _isActivated;
        private readonly Subscriptions _sizeSubs = new();
        private readonly Action _onSmallPlayerUsed;
        private readonly Action _onGrown;
        private readonly Action _onShrunk;

        public EnlargePlayerBoost()
        {
            _onSmallPlayerUsed = OnSmallPlayerUsed;
            _onGrown = OnGrown;
            _onShrunk = OnShrunk;
        }

        /// <summary>Raised when a big player is fired against a running small player; the small players hear it.</summary>
        public static RunNotification OnBigPlayerUsed => BigPlayerUsed;

        public bool IsActivated => _isActivated;

        public override void AddListeners()
        {
            base.AddListeners();
            _sizeSubs.On(MagicSpellEvents.RETURN_BASIC_SIZE_AFTER_GOAL, ReturnSize);
        }

        public override void RemoveListeners()
        {
            base.RemoveListeners();
            _sizeSubs.Clear();
            ReducePlayerBoost.OnSmallPlayerUsed.Remove(_onSmallPlayerUsed);
        }

        public override bool ExecuteSpell()
        {
            if (!base.ExecuteSpell()) return false;
            // Added before the opponent check, so both outcomes keep listening until
            // UnExecuteSpell or RemoveListeners takes the handler off.
            ReducePlayerBoost.OnSmallPlayerUsed.Add(_onSmallPlayerUsed);
            if (IsOpponentUsedBoost<ReducePlayerBoost>())
            {
                BigPlayerUsed.Raise();
                return true;
            }
            EventManager.Invoke(BoostSoundEvent.BIG_PLAYER_START);
            EventManager<EnlargePlayerBoost>.Invoke(MagicSpellEvents.ENLARGE_PLAYER_BOOST_EXECUTE, this);
            // Comes before Grow so that the caster already stands on the gate's edge when its
            // scale starts to rise. A wrong model only logs an error there, and the growth still
            // follows.
            StepOutOfGate();
            Grow();
            return true;
        }

        public override void UnExecuteSpell()
        {
            base.UnExecuteSpell();
            ReducePlayerBoost.OnSmallPlayerUsed.Remove(_onSmallPlayerUsed);
            if (_isActivated) ShrinkBack();
        }

        /// <summary>
        /// Shrinks the caster without ending the spell; a later UnExecuteSpell finds _isActivated
        /// false and leaves the scale alone.
        /// </summary>
        public void ReturnSize()
        {
            if (_isActivated) ShrinkBack();
        }

        private void StepOutOfGate()
        {
            if (_model is not EnlargePlayerModel model || model.gateList == null)
            {
                CustomLog.SendError("Wrong spellModel");
                return;
            }
            float x = _player.Transform.Position.X;
            for (int i = 0; i < model.gateList.Count; i++)
            {
                Gates gate = model.gateList[i];
                if (gate == null || gate.FrontEdge == null) continue;
                float edge = gate.FrontEdge.Position.X;
                // A gate lies on the half its mouth faces out of.
                bool inside = edge > 0f ? x > edge : x < edge;
                // With an edge at 5, a caster at 5.6 is put at 5 and one at 4 stays; with an edge
                // at -5, one at -5.6 is put at -5. The first gate that holds the caster ends the
                // search.
                if (!inside) continue;
                System.Numerics.Vector3 p = _player.Transform.Position;
                _player.Transform.Position = new System.Numerics.Vector3(edge, p.Y, p.Z);
                return;
            }
        }

        private void Grow()
        {
            _isActivated = true;
            _player.Transform.TweenScale(_player.StandardSize * BoostTuning.Ratios.PlayerEnlargeRatio, ANIMATION_DURATION).OnComplete(_onGrown);
        }

        private void ShrinkBack()
        {
            _isActivated = false;
            // The way back goes to SizeWithModifier, not to the StandardSize that Grow multiplies.
            _player.Transform.TweenScale(_player.SizeWithModifier, ANIMATION_DURATION).OnComplete(_onShrunk);
        }

        /// <summary>
        /// An enlarge ratio of 1.8 would give 1.8 * 2 / 3 = 1.2 here. OnShrunk then sends 1 / 1.2,
        /// about 0.83, so the two factors multiply back to 1.
        /// </summary>
        private float ArcRatio => BoostTuning.Ratios.PlayerEnlargeRatio * 2f / 3f;

        private void OnGrown() => RedrawArc(ArcRatio);
        private void OnShrunk() => RedrawArc(1f / ArcRatio);

        private void RedrawArc(float ratio) =>
            EventManager<List<object>>.Invoke(MagicSpellEvents.REDRAW_ARC_BIG_PLAYER_BOOST, new List<object> { _player, ratio });

        private void OnSmallPlayerUsed() => UnExecuteSpell();
    }
}
