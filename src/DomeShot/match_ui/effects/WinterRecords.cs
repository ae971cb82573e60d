using System.Numerics;

namespace match_ui.effects
{
    /// <summary>One layer of the lobby's snow and how it behaves in gusts and behind windows.</summary>
    public sealed class SnowParticlesItems
    {
        public UiParticleSystem ParticleSystem;
        public UiParticleSystem ParticleSystemRenderer;
        public int DefaultLayer;
        public bool ChangeCountForWind;
        public bool BackLayer;
        public int EmissionDefault;
        public int EmissionForWind;
    }

    /// <summary>The sorting orders of the snow while a dialog of <see cref="Dialog"/>'s type is the last one shown.</summary>
    public sealed class DialogSnowLayersInfo
    {
        public Type Dialog;
        public int BackLayer;
        public int FrontLayer;
    }

    /// <summary>How the store's star twinkles.</summary>
    public sealed class ParticleAnimationData
    {
        public float DefaultScale;
        public float ScaleMaxValue;
        public float ScaleMinValue;
        public float ScaleUpDuration;
        public float ScaleDownDuration;
        public Vector3 EndRotation;
    }
}
