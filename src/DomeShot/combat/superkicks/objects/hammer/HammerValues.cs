using System.Numerics;
using data.configs;
using platform.engine;

namespace combat.superkicks.objects.hammer
{
    /// <summary>
    /// The hammer's tuning: the wind-up, the close-range reach, the flight speed, the sizes and start offsets by the
    /// thrower's size (for the player's side; the bot's rig mirrors x) and the push each hammer gives the ball.
    /// </summary>
    public sealed class HammerValues
    {
        public const string PATH = "dataFiles/hammerConfig";

        public float MinDistance;
        public float HammerSpawnDelay;
        /// <summary>Seconds of flight per unit of distance.</summary>
        public float Multiplier;
        /// <summary>How far from the centre line the flight ends, on the opponent's side.</summary>
        public float EndX;
        public float HammerScale;
        /// <summary>The hammer's picture against its collider: it reads as a big cartoon mallet in the window.</summary>
        public float LookScale;
        public float BigHammerSize, BigHammerStartX, BigHammerStartY;
        public float SmallHammerSize, SmallHammerStartX, SmallHammerStartY;
        public float DefaultHammerStartX, DefaultHammerStartY;
        public float XPower, YPower;
        public float ColliderWidth, ColliderHeight;

        private sealed class Loaded { public readonly HammerValues Values = ConfigAssets.LoadOrEmpty<HammerValues>(PATH); }

        public static HammerValues Current => EngineRuntime.Current.GetOrCreate(static () => new Loaded()).Values;

        /// <summary>The start values of one side; the bot throws toward -x, so its offsets are mirrored.</summary>
        public HammerStartValues StartValues(bool isPlayer)
        {
            float side = isPlayer ? 1f : -1f;
            return new HammerStartValues
            {
                BigHammerSize = new Vector3(BigHammerSize, BigHammerSize, 1f),
                BigHammerStartPosition = new Vector3(side * BigHammerStartX, BigHammerStartY, 0f),
                SmallHammerSize = new Vector3(SmallHammerSize, SmallHammerSize, 1f),
                SmallHammerStartPosition = new Vector3(side * SmallHammerStartX, SmallHammerStartY, 0f),
                DefaultHammerStartPosition = new Vector3(side * DefaultHammerStartX, DefaultHammerStartY, 0f),
            };
        }
    }

    /// <summary>The hammer's sizes and start offsets from the thrower, by the thrower's size.</summary>
    public sealed class HammerStartValues
    {
        public Vector3 BigHammerSize;
        public Vector3 BigHammerStartPosition;
        public Vector3 SmallHammerSize;
        public Vector3 SmallHammerStartPosition;
        public Vector3 DefaultHammerStartPosition;
    }

    /// <summary>The rig's markers: the flight runs from the start to the end marker; the back markers serve only the alternative ending.</summary>
    public sealed class HammerMovePosition
    {
        public Transform StartTransform;
        public Transform EndTransform;
        public Transform BackMoveTransform;
        public Transform BackMoveEndTransform;
    }
}
