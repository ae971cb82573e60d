using data.catalogue;
using data.configs;

namespace match
{
    /// <summary>
    /// A character's match parameters over a stats record: running speed, shot power and health. The record is
    /// the character's own copy, so scaling it (a stats boost) never touches the shared configuration.
    /// </summary>
    public sealed class CharacterParameters
    {
        public const int FIRST_LEVEL = 1;

        private readonly CharacterStats _stats;

        public CharacterParameters(CharacterStats stats, CharacterNames character)
        {
            _stats = stats ?? new CharacterStats();
            Character = character;
        }

        public CharacterNames Character { get; }
        public CharacterStats Stats => _stats;

        public float GetSpeed() => _stats.MovementSpeed;
        public float GetShotPower() => _stats.ShotPower;
        public float GetHealth() => _stats.Health;
        /// <summary>The character's saved power level.</summary>
        public int GetCurrentLevel()
        {
            int level = data.save.GetData.IsInitialized ? data.save.GetData.Get<data.save.LevelPowerData>().GetLevelPower(Character) : 0;
            return level > 0 ? level : FIRST_LEVEL;
        }

        /// <summary>Multiplies running speed, shot power, health and melee power of the record in use by the value.</summary>
        public void SetCustomParameters(float value)
        {
            _stats.MovementSpeed *= value;
            _stats.ShotPower *= value;
            _stats.Health *= value;
            _stats.MeleeCombatPower *= value;
        }
    }
}
