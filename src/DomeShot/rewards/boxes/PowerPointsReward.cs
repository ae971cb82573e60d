using System.Numerics;
using bots.find_opponent;
using core.pool;
using data.catalogue;
using platform.engine;
using platform.localization;
using platform.ui;
using progression;

namespace rewards.boxes
{
    /// <summary>The power-point card of a box opening: one character, "x" with its points and its power bar filling.</summary>
    public sealed class PowerPointsReward : Behaviour, IPoolable
    {
        public Vector3 _startBackgroundScale = new(0f, 0f, 0.5f);
        public string _powerPointsKey = "BoxOpening/PowerPoints";
        public Text _powerPointsName, _powerPointsAmount, _characterName;
        public GameObject _rewardBackground;
        public AvatarGraphic _character;
        public RewardAnimation _rewardAnimation;
        public PowerPointVisual _powerPointVisual;
        public CharacterMaskSwitcher _characterMaskSwitcher;
        public int _characterIndex;
        public int _rewardPowerPoint;

        public bool IsTakenFromPool { get; set; }

        public bool AnimationPowerPointIsComplete =>
            (_rewardAnimation == null || _rewardAnimation.IsRewardAnimationComplete) && (_powerPointVisual == null || _powerPointVisual.IsAnimationPowerPointComplete);

        protected internal override void OnEnable() => _rewardPowerPoint = 0;

        public void SetupRewardDataWithScaleAnimation(int characterIndex, int powerPoints)
        {
            _rewardPowerPoint = powerPoints;
            Dress(characterIndex, powerPoints);
            ShowRewardBackground();
            _characterIndex = characterIndex;
            if (_powerPointVisual != null)
            {
                // The bar stands at the points from before the box until the card has landed and fills it.
                _powerPointVisual.isAnimateProgressBar = true;
                _powerPointVisual.rewardPowerPoint = powerPoints;
                Mediator()?.UpdateMediator(characterIndex);
                _powerPointVisual.HoldAtStart();
            }
            _rewardAnimation?.PlayPowerPointAnimation();
        }

        public void SetupRewardDataWithOutScaleAnimation(int characterIndex, int powerPoints)
        {
            _characterIndex = characterIndex;
            Dress(characterIndex, powerPoints);
            ShowRewardBackground();
            _rewardAnimation?.PlayOutScaleAnimation(false);
            _rewardAnimation?.ShowPowerPointIconAtRest();
            UpdatePowerPointWithoutAnimation();
        }

        public void SkipAnimationPowerPoint() => _rewardAnimation?.SkipAnimation();

        /// <summary>The bar fills over the points just added.</summary>
        public void UpdatePowerPoint()
        {
            if (_powerPointVisual == null) return;
            _powerPointVisual.isAnimateProgressBar = true;
            _powerPointVisual.rewardPowerPoint = _rewardPowerPoint;
            Mediator()?.UpdateMediator(_characterIndex);
        }

        public void UpdatePowerPointWithoutAnimation()
        {
            if (_powerPointVisual == null) return;
            _powerPointVisual.SkipAnimationPowerPoint();
            Mediator()?.UpdateMediator(_characterIndex);
        }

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

        public void OnReturnToPool()
        {
            ResetRewardBackgroundLocalScale();
            _rewardAnimation?.SkipScaleAnimation();
        }

        public void Despawn()
        {
            if (IsTakenFromPool) PoolManager.Instance?.ReturnToPool(GameObject);
        }

        // The models read the saved points when asked, so one per character serves every opening.
        private readonly Dictionary<int, PowerPointsMediator> mediators = new();

        private PowerPointsMediator Mediator()
        {
            if (!data.save.GetData.IsInitialized) return null;
            if (!mediators.TryGetValue(_characterIndex, out PowerPointsMediator mediator))
            {
                mediator = new PowerPointsMediator(PowerPoints.ForCharacter((CharacterNames)_characterIndex), _powerPointVisual);
                mediators.Add(_characterIndex, mediator);
            }
            return mediator;
        }

        private void Dress(int characterIndex, int powerPoints)
        {
            CardCharacter.Dress(_character, _characterName, (CharacterNames)characterIndex);
            _characterMaskSwitcher?.SetMaskByCharName((CharacterNames)characterIndex);
            if (_powerPointsName != null) _powerPointsName.Value = Localization.Translate(_powerPointsKey);
            if (_powerPointsAmount != null) _powerPointsAmount.Value = CardTexts.Times(powerPoints);
        }
    }
}
