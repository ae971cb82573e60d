/*
 * Fills a coin card and starts one of two animations, for the big card of an opening or a small
 * one in the summary. Both setups write the texts and restore the background first, because
 * returning to the pool shrinks it. Pooled cards go back through Despawn.
 */
using System.Numerics;
using core.pool;
using platform.engine;
using platform.localization;
using platform.ui;

namespace rewards.boxes
{
    /// <summary>The coin card of a box opening: the currency's name and "x" with the amount.</summary>
    public sealed class CoinsReward : Behaviour, IPoolable
    {
        /// <summary>
        /// Zero width and height make the background invisible without deactivating it.
        /// </summary>
        public Vector3 _startBackgroundScale = new(0f, 0f, 0.5f);
        public string _translationKey = "BoxOpening/Coins";
        public Text _currencyName, _currencyAmount;
        public GameObject _rewardBackground;
        public RewardAnimation _rewardAnimation;

        public bool IsTakenFromPool { get; set; }

        /// <summary>
        /// A card without an animation counts as complete, so code waiting for it is not held up.
        /// </summary>
        public bool AnimationCoinIsComplete => _rewardAnimation == null || _rewardAnimation.IsRewardAnimationComplete;

        public void SetupRewardDataWithScaleAnimation(int currencyAmount)
        {
            Dress(currencyAmount);
            ShowRewardBackground();
            _rewardAnimation?.PlayCoinAnimation();
        }

        public void SetupRewardDataWithOutScaleAnimation(int currencyAmount)
        {
            Dress(currencyAmount);
            ShowRewardBackground();
            _rewardAnimation?.PlayOutScaleAnimation(false);
        }

        public void SkipAnimationCoin() => _rewardAnimation?.SkipCoinAnimation();

        /// <summary>
        /// Gives null when there is no animation, so there is no coroutine to wait for.
        /// </summary>
        public Coroutine CloseCoinReward() => _rewardAnimation?.PlayCloseCoinAnimation();

        // A card put back (pool, summary, end of an opening) has its background shrunk away; showing it brings it back.
        private void ShowRewardBackground()
        {
            if (_rewardBackground != null) _rewardBackground.Transform.LocalScale = Vector3.One;
        }

        public void ResetRewardBackgroundLocalScale()
        {
            if (_rewardBackground != null) _rewardBackground.Transform.LocalScale = _startBackgroundScale;
        }

        public void OnTookFromPool() => GameObject.SetActive(true);

        public void OnReturnToPool() => ResetRewardBackgroundLocalScale();

        public void Despawn()
        {
            // A card not marked as taken from the pool, such as one built directly into the
            // opening, is left alone.
            if (IsTakenFromPool) PoolManager.Instance?.ReturnToPool(GameObject);
        }

        private void Dress(int amount)
        {
            if (_currencyName != null) _currencyName.Value = Localization.Translate(_translationKey);
            if (_currencyAmount != null) _currencyAmount.Value = CardTexts.Times(amount);
        }
    }
}
