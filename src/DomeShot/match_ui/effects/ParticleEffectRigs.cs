namespace match_ui.effects
{
    /// <summary>The names under which the effect rigs are registered with the skeleton catalogue.</summary>
    public static class ParticleEffectRigs
    {
        public const string EyeFire = "CharacterOverpowered";
        public const string StepDust = "CharacterDust";
        public const string Plume = "BallSuperKick";
        public const string EnergyOrb = "EnergyOrb";
    }
}
