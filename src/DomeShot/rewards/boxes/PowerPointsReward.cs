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
                UpdateBar();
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
            UpdateBar();
        }

        public void UpdatePowerPointWithoutAnimation()
        {
            if (_powerPointVisual == null) return;
            _powerPointVisual.SkipAnimationPowerPoint();
            UpdateBar();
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

        // The models read the saved points when asked, so one per character serves every card of the run; a pooled
        // card shows whichever character it is given and makes no model or mediator of its own.
        private sealed class Models
        {
            public readonly PowerPoints[] ByCharacter = new PowerPoints[Enum.GetValues<CharacterNames>().Length];
            public data.save.PowerPointsData Store;
            public data.configs.ILevelConditions Levels;
        }

        private void UpdateBar()
        {
            if (!data.save.GetData.IsInitialized || _characterIndex < 0) return;
            Models models = EngineRuntime.Current.GetOrCreate(static () => new Models());
            data.save.PowerPointsData store = data.save.GetData.Get<data.save.PowerPointsData>();
            data.configs.ILevelConditions levels = LevelTable.Conditions;
            // A new saved game (a test host, a reset profile) or level table gets models over its own records.
            if (models.Store != store || models.Levels != levels)
            {
                Array.Clear(models.ByCharacter);
                models.Store = store;
                models.Levels = levels;
            }
            if (_characterIndex >= models.ByCharacter.Length) return;
            PowerPoints model = models.ByCharacter[_characterIndex] ??= PowerPoints.ForCharacter((CharacterNames)_characterIndex);
            PowerPointsMediator.Show(model, _powerPointVisual);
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
