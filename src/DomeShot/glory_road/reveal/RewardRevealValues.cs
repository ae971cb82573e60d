using System.Numerics;
using data.configs;

namespace gloryRoad
{
    /// <summary>The timing and poses of a reward's reveal: the pop-in of icon and texts, and the chest's opening.</summary>
    public sealed class RewardRevealValues
    {
        public const string PATH = "dataFiles/gloryRoadRewardReveal";

        public float IconScaleOnX = 1f, IconScaleOnY = 1f;
        public float DurationForX = 0.25f, DurationForY = 0.2f, DurationForNameTextAnimation = 0.3f, InsertTime = 0.15f;
        public float IconDelayAnimation = 1.2f;
        public Vector2 BoxAnimationOpenScaleUp = new(0.9f, 1.2f);
        public Vector2 BoxAnimationOpenScaleDown = new(1.15f, 0.85f);
        public Vector2 BoxAnimationOpenScaleEnd = new(1.1f, 1.1f);
        public Vector2 BoxAnimationOpenPositionUp = new(12f, 40f);
        public Vector2 BoxAnimationOpenPositionDown = new(1f, -6f);
        /// <summary>x: the rise, y: the end pose, z: the fall.</summary>
        public Vector3 OpenDuration = new(0.15f, 0.2f, 0.1f);
        public float FlashDuration = 0.35f;
        /// <summary>The tap prompt: its start scale and one half of its pulse.</summary>
        public Vector2 TapPromptScale = new(0.9f, 0.9f);
        public float TapPromptDuration = 0.6f;

        private sealed class Holder { public RewardRevealValues Value; }

        /// <summary>Read once per run; a missing or damaged file gives the values above (logged by the reader).</summary>
        public static RewardRevealValues Current
        {
            get
            {
                Holder h = platform.engine.EngineRuntime.Current.GetOrCreate(static () => new Holder());
                return h.Value ??= ConfigAssets.Load<RewardRevealValues>(PATH) ?? new RewardRevealValues();
            }
        }
    }
}
