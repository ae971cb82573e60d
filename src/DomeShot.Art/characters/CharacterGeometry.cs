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

        public CharacterGeometry(CharacterDesign d)
        {
            HeadRadius = 0.5f * d.HeadScale;
            LegLength = 0.4f * d.Height;
            LegWidth = 0.1f * (0.85f + 0.15f * d.BodyWidth);
            AnkleHeight = 0.1f;
            HipHeight = AnkleHeight + LegLength;
            TorsoLength = 0.46f * d.Height;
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
