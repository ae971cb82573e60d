using data.save;
using platform.engine;
using platform.render.skeleton;

namespace match_ui.effects.characters
{
    /// <summary>
    /// What the hand-made character sequences share: a second skeleton beside the animator-driven one, shown in its
    /// place while a fall, a get-up or a throw plays. The two swap by drawing order; the hidden one is put behind
    /// the stadium's back layer so it never shows through.
    /// </summary>
    public class CharacterAnimation : Behaviour
    {
        public const int HiddenOrder = -300;
        public const int VisibleOrder = -3;
        public const int PlayerVisibleOrder = -1;

        public SkeletonAnimation _uiSkeleton;
        public SkeletonAnimation _customSkeleton;
        public SkeletonAnimation _mainSkeleton;
        public List<string> _listAnimation;
        public List<GameObject> _hideShowObjects = new();
        public string _idle = "idle";
        public bool _isPlayerSkin;

        private AnimationState _animationState;

        public bool OnComplete { get; protected set; }
        public float DurationAnimation { get; protected set; }

        protected AnimationState DrivenState => _animationState;

        protected internal override void Awake() => OnCreate();

        /// <summary>Reads the driven animation state and, when a list is given, the summed duration of its clips.</summary>
        protected virtual void OnCreate()
        {
            GetAnimationState();
            if (_listAnimation != null && _listAnimation.Count > 0) DurationAnimation = GetAnimationSetDuration(_listAnimation.ToArray());
        }

        public void GetAnimationState()
        {
            SyncCustomData();
            if (_uiSkeleton != null) _animationState = _uiSkeleton.AnimationState;
            if (_customSkeleton != null && _customSkeleton.AnimationState != null) _animationState = _customSkeleton.AnimationState;
        }

        /// <summary>The custom skeleton wears the main skeleton's data; the main one learns its character late.</summary>
        protected void SyncCustomData()
        {
            if (_customSkeleton == null || _mainSkeleton == null || _mainSkeleton.SkeletonData == null) return;
            if (_customSkeleton.SkeletonData == _mainSkeleton.SkeletonData) return;
            _customSkeleton.SortingLayerName = _mainSkeleton.SortingLayerName;
            _customSkeleton.SkeletonData = _mainSkeleton.SkeletonData;
            _animationState = _customSkeleton.AnimationState;
        }

        public void PlayAnimationCharacter(string animationName, bool loopSwitch)
        {
            if (_animationState == null || _animationState.Data != _customSkeleton?.SkeletonData) GetAnimationState();
            if (_animationState == null) return;
            if (animationName == CharacterAnimationNames.SuperHit) _animationState.ClearTrack(0);
            _animationState.SetAnimation(0, animationName, loopSwitch);
        }

        public virtual void SwipeCharacter(bool value)
        {
            if (_mainSkeleton == null) return;
            SyncCustomData();
            int a = VisibleOrder;
            if (_isPlayerSkin && TrainingComplete()) a = PlayerVisibleOrder;
            Show(_mainSkeleton, value ? HiddenOrder : a);
            if (_customSkeleton != null) Show(_customSkeleton, value ? a : HiddenOrder);
        }

        private static void Show(SkeletonAnimation skeleton, int order)
        {
            skeleton.SortingOrder = order;
            skeleton.SortingLayerName = order == HiddenOrder ? match.locations.StadiumSortingLayers.Back : match.MatchScene.CharactersLayer;
        }

        private static bool TrainingComplete() =>
            GetData.IsInitialized && GetData.GetInt<TutorialData>(TutorialType.TotalProgress) == (int)core.startup.TutorialState.TutorialCompleted;

        public static void SwipeObject(IReadOnlyList<GameObject> gameObjects, bool value)
        {
            if (gameObjects == null) return;
            for (int i = 0; i < gameObjects.Count; i++) gameObjects[i]?.SetActive(value);
        }

        public float GetAnimationSetDuration(string[] animationArray)
        {
            float sum = 0f;
            for (int i = 0; i < animationArray.Length; i++) sum += GetAnimationDurationByName(animationArray[i]);
            return sum;
        }

        public float GetAnimationSetDuration(string animation) => GetAnimationDurationByName(animation);

        public float GetAnimationDurationByName(string name)
        {
            if (_animationState == null) GetAnimationState();
            AnimationData a = _animationState?.Data?.FindAnimation(name);
            if (a == null && _animationState?.Data != null) EngineLog.Warning($"Character animation: no clip '{name}' in '{_animationState.Data.Name}'.");
            return a?.Duration ?? 0f;
        }

        public void SetDurationAnimation(float value) => DurationAnimation = value;

        public void SetTimeScale(float timeScale)
        {
            if (_customSkeleton != null) _customSkeleton.TimeScale = timeScale;
        }

        public static float Mirroring(float value) => -value;
    }

    public static class CharacterAnimationNames
    {
        public const string BrunoUpAnimationName = "backUp";
        public const string SuperHit = "superHit";
    }
}
