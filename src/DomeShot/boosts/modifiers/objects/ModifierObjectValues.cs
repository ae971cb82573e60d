using data.configs;
using platform.engine;

namespace boosts.modifiers.objects
{
    /// <summary>The editor values of the hazards the modifiers drop and of the stadium's gate closer.</summary>
    public sealed class ModifierObjectValues
    {
        public const string PATH = "dataFiles/modifierObjectsConfig";

        public sealed class DaggerValues
        {
            /// <summary>Where the dagger hangs while its marker warns.</summary>
            public float SpawnPositionY = 7.2f;
            /// <summary>The landing height, drawn between these two; the marker lies at the lower one.</summary>
            public float EndPositionYMin = 0.05f;
            public float EndPositionYMax = 0.35f;
            /// <summary>The tilt towards the centre, in degrees.</summary>
            public float RotateValue = 18f;
            public float DurationFly = 0.35f;
            /// <summary>How far the landing point lies nearer the centre than the hanging point.</summary>
            public float Offset = 1.2f;
            /// <summary>From appearing to flying; the bot is held for the first half second of it.</summary>
            public float DurationWarning = 1.4f;
            public float DurationWaitToDestroy = 0.8f;
            public float Length = 1.3f;
            public float Width = 0.42f;
        }

        /// <summary>The closer's local height (its centre above the ground) and vertical scale for one gate size.</summary>
        public sealed class CloserSize
        {
            public float Height;
            public float Scale = 1f;
        }

        public sealed class GateCloserValues
        {
            public CloserSize Normal = new() { Height = 1.5f, Scale = 1f };
            public CloserSize Big = new() { Height = 2.1f, Scale = 1.4f };
            public CloserSize Small = new() { Height = 1.1f, Scale = 0.72f };
            /// <summary>The closer's art at scale 1: as wide as the goal's mouth is deep, as tall as it is high.</summary>
            public float Width = 0.5f;
            public float ArtHeight = 3.0f;
            /// <summary>How far in front of the goal line the closer stands.</summary>
            public float InFrontOfLine = 0.15f;
        }

        public DaggerValues Dagger = new();
        public GateCloserValues GateCloser = new();

        private sealed class Loaded { public readonly ModifierObjectValues Values = ConfigAssets.LoadOrEmpty<ModifierObjectValues>(PATH); }

        public static ModifierObjectValues Current => EngineRuntime.Current.GetOrCreate(static () => new Loaded()).Values;
    }
}
