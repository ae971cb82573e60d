/*
 * Keeps one reward amount and its character, and on request shows them on the card's power bar
 * through a PowerPointsMediator. SetUpValues has to come before UpdatePowerPoint, or the reward is
 * shown as 0 for the character with index 0. The badge is scaled up by the update and back to
 * nothing on return to the pool, so a reused object starts hidden.
 */
using System.Numerics;
using core.pool;
using data.catalogue;
using platform.engine;
using progression;

namespace combat.fatality
{
    /// <summary>The reward on the card's power-point bar: it fills the bar from the points before the reward to the saved points.</summary>
    public sealed class PowerPointsAfterFatalityReward : Behaviour, IPoolable
    {
        /// <summary>
        /// Zero X and Y make the badge invisible without switching it off.
        /// </summary>
        public static readonly Vector3 _startBackgroundScale = new(0f, 0f, 0.5f);

        public Transform _rewardBackground;
        public PowerPointVisual _powerPointVisual;
        /// <summary>The "+N" on the reward's background.</summary>
        public platform.ui.Text _rewardText;
        private int _characterIndex;
        private int _rewardPowerPointCount;

        public bool IsTakenFromPool { get; set; }

        public int RewardPowerPointCount => _rewardPowerPointCount;
        public int CharacterIndex => _characterIndex;

        public void SetUpValues(int rewardValue, int characterIndex)
        {
            _rewardPowerPointCount = rewardValue;
            _characterIndex = characterIndex;
        }

        public void UpdatePowerPoint()
        {
            if (_powerPointVisual == null) return;
            PowerPoints points = PowerPoints.ForCharacter((CharacterNames)_characterIndex);
            // Both values are set before the mediator runs, so its update of the visual already
            // finds them.
            _powerPointVisual.isAnimateProgressBar = true;
            _powerPointVisual.rewardPowerPoint = _rewardPowerPointCount;
            if (_rewardBackground != null) _rewardBackground.LocalScale = Vector3.One;
            // A reward of 25 reads "+25".
            if (_rewardText != null) _rewardText.Value = "+" + _rewardPowerPointCount;
            new PowerPointsMediator(points, _powerPointVisual).UpdateMediator(_characterIndex);
        }

        public void OnTookFromPool() => GameObject.SetActive(true);

        public void OnReturnToPool()
        {
            if (_rewardBackground != null) _rewardBackground.LocalScale = _startBackgroundScale;
        }

        public void Despawn()
        {
            // An instance added directly to the card was not taken from the pool, so for it this
            // does nothing.
            if (IsTakenFromPool) PoolManager.Instance?.ReturnToPool(GameObject);
        }
    }
}
