using System.Numerics;

namespace DomeShot.Art.Characters
{
    /// <summary>
    /// The body measurements of one character in metres, derived from its design, shared by the painter (which turns
    /// them into pixels) and the rig (which places the joints).
    /// </summary>
    public sealed class CharacterGeometry
    {
        public const float Ppu = 160f;

        public float HeadRadius { get; }
        public float LegLength { get; }
        public float LegWidth { get; }
        public float AnkleHeight { get; }
        public float HipHeight { get; }
        public float TorsoLength { get; }
        public float TorsoWidth { get; }
        public float ArmLength { get; }
        public float ArmWidth { get; }
        public float ShoulderHeight { get; }
        public float HipSpread { get; }
        public float BootLength { get; }

        /// <summary>Head centre relative to the neck joint.</summary>
        public Vector2 HeadCentre { get; }

        /// <summary>How each build shares its height between legs and torso, as factors of the regular figure.</summary>
        private static readonly Dictionary<Build, (float Legs, float Torso)> Shares = new()
        {
            [Build.Regular] = (1f, 1f),
            [Build.Slim] = (1.08f, 0.95f),
            [Build.Stocky] = (0.8f, 1.12f),
            [Build.Tall] = (1.16f, 1f),
            [Build.Small] = (0.86f, 0.92f),
            [Build.Giant] = (0.96f, 1.1f),
            [Build.Lanky] = (1.22f, 0.94f),
            [Build.Squat] = (0.7f, 1.04f),
            [Build.Athletic] = (1.04f, 1.06f),
        };

        private static (float Legs, float Torso) ShareOf(Build b) => Shares.TryGetValue(b, out var s) ? s : (1f, 1f);

        private const float LegUnit = 0.4f, TorsoUnit = 0.46f, Ankle = 0.1f;

        /// <summary>
        /// The body height factor that puts the middle of the head picture at the given height above the ground, so the
        /// drawn head sits on the head the match collides with. The head picture's middle lies 0.3 radii above the skull's centre.
        /// </summary>
        public static float HeightFor(Build build, float headScale, float headHeight)
        {
            var (legs, torso) = ShareOf(build);
            float radius = 0.5f * headScale;
            return (headHeight - Ankle - radius * (0.88f + 0.3f)) / (LegUnit * legs + TorsoUnit * torso);
        }

        public CharacterGeometry(CharacterDesign d)
        {
            var (legs, torso) = ShareOf(d.Build);
            HeadRadius = 0.5f * d.HeadScale;
            LegLength = LegUnit * d.Height * legs;
            LegWidth = 0.1f * (0.85f + 0.15f * d.BodyWidth);
            AnkleHeight = Ankle;
            HipHeight = AnkleHeight + LegLength;
            TorsoLength = TorsoUnit * d.Height * torso;
            TorsoWidth = 0.48f * d.BodyWidth;
            ArmLength = 0.44f * d.Height;
            ArmWidth = 0.085f * (0.85f + 0.15f * d.BodyWidth);
            ShoulderHeight = TorsoLength - 0.09f;
            HipSpread = 0.07f * d.BodyWidth;
            BootLength = 0.3f;
            HeadCentre = new Vector2(0.03f, HeadRadius * 0.88f);
        }

        public float Px(float metres) => metres * Ppu;
    }
}
