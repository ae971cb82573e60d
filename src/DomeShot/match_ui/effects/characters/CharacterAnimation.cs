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
            if (HandOverData(_mainSkeleton, _customSkeleton)) _animationState = _customSkeleton.AnimationState;
        }

        /// <summary>Gives the custom skeleton the main one's data; false when there is nothing new to give.</summary>
        public static bool HandOverData(SkeletonAnimation main, SkeletonAnimation custom)
        {
            if (custom == null || main == null || main.SkeletonData == null) return false;
            if (custom.SkeletonData == main.SkeletonData) return false;
            custom.SortingLayerName = main.SortingLayerName;
            custom.SkeletonData = main.SkeletonData;
            return true;
        }

        // The custom skeleton is given new data whenever the main one is rebuilt: a state read before is stale then.
        private AnimationState CurrentState()
        {
            AnimationState custom = _customSkeleton?.AnimationState;
            if (_animationState == null || custom != null && _animationState != custom) GetAnimationState();
            return _animationState;
        }

        public void PlayAnimationCharacter(string animationName, bool loopSwitch)
        {
            AnimationState state = CurrentState();
            if (state == null) return;
            if (animationName == CharacterAnimationNames.SuperHit) state.ClearTrack(0);
            state.SetAnimation(0, animationName, loopSwitch);
        }

        public virtual void SwipeCharacter(bool value)
        {
            if (_mainSkeleton == null) return;
            SyncCustomData();
            int a = VisibleOrder;
            if (_isPlayerSkin && TrainingComplete()) a = PlayerVisibleOrder;
            Show(_mainSkeleton, value ? HiddenOrder : a);
            if (_customSkeleton == null) return;
            if (value) _customSkeleton.Enabled = true;
            Show(_customSkeleton, value ? a : HiddenOrder);
        }

        private static void Show(SkeletonAnimation skeleton, int order)
        {
            skeleton.SortingOrder = order;
            skeleton.SortingLayerName = order == HiddenOrder ? match.locations.StadiumSortingLayers.Back : match.MatchScene.CharactersLayer;
        }

        // The saved data is read by a boxed key: boxed once here, not at every fall and get-up.
        private static readonly Enum TotalProgressKey = TutorialType.TotalProgress;

        private static bool TrainingComplete() =>
            GetData.IsInitialized && GetData.GetInt<TutorialData>(TotalProgressKey) == (int)core.startup.TutorialState.TutorialCompleted;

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
            SkeletonData data = CurrentState()?.Data;
            AnimationData a = data?.FindAnimation(name);
            if (a == null && data != null) EngineLog.Warning($"Character animation: no clip '{name}' in '{data.Name}'.");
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
