using data.catalogue;
using data.configs;
using data.save;
using platform.engine;

namespace progression
{
    /// <summary>
    /// A character's match numbers at its stored level: health, speed, shot power, melee power and hit count, the
    /// next level's and the top ones that scale the character card's bars. The character and the in-match speed
    /// factor are shared by every instance: building one (or <see cref="SetNewCharacter"/>) moves all of them.
    /// The stats record is the holder's own copy in a match, so scaling it never reaches the shared configuration.
    /// </summary>
    public sealed class CharacterParameters
    {
        public const int FIRST_LEVEL = 1;
        public const float STANDARD_SPEED_MODIFIER = 1f;

        private sealed class Shared
        {
            public CharacterNames Character = CharacterNames.Rookie;
            public float InGameSpeedModifier = STANDARD_SPEED_MODIFIER;
        }

        private static Shared S => EngineRuntime.Current.GetOrCreate(static () => new Shared());

        private readonly ILevelPower _levelPower;
        private readonly ILevelPowerUp _levelPowerUp;
        private CharacterStats _parameters;
        // In a match the record is the character's own copy, whose health and melee power are the character's and
        // are what the match's effects scale; elsewhere the record is the shared one and the defaults are per character.
        private bool _ownCopy;

        public CharacterParameters(CharacterStats parameters, ILevelPower levelPower, ILevelPowerUp levelPowerUp, CharacterNames character)
        {
            _parameters = parameters ?? new CharacterStats();
            _levelPower = levelPower ?? SavedLevels.Instance;
            _levelPowerUp = levelPowerUp ?? PowerUpTable.Modifiers;
            S.Character = character;
        }

        /// <summary>Over the saved levels and the level power-up table in force.</summary>
        public CharacterParameters(CharacterStats parameters, CharacterNames character)
            : this(parameters, SavedLevels.Instance, PowerUpTable.Modifiers, character)
        {
        }

        /// <summary>A match body's numbers over its own stats copy: what scales the copy scales health and melee power too.</summary>
        public static CharacterParameters ForMatch(CharacterStats ownCopy, CharacterNames character) =>
            new(ownCopy, character) { _ownCopy = true };

        public static void SetNewCharacter(CharacterNames characterNames) => S.Character = characterNames;

        /// <summary>The in-match factor on the current speed (a slow sets it and puts it back).</summary>
        public static void SetSpeedModifier(float speedModifier) => S.InGameSpeedModifier = speedModifier;

        public static float SpeedModifier => S.InGameSpeedModifier;

        public CharacterNames GetCharacterName() => S.Character;

        public int GetCurrentLevel()
        {
            int level = _levelPower.GetLevelPower(S.Character);
            return level > 0 ? level : FIRST_LEVEL;
        }

        private int TopLevel => _levelPower.MaxLevelPower();
        private int NextLevel => Math.Min(GetCurrentLevel() + 1, TopLevel);

        public float GetHealth() => HealthAt(S.Character, GetCurrentLevel() - 1);
        public float GetSpeed() => _parameters.MovementSpeed * _levelPowerUp.GetSpeedModifier(GetCurrentLevel()) * S.InGameSpeedModifier;
        public float GetShotPower() => _parameters.ShotPower * _levelPowerUp.GetShotPowerModifier(GetCurrentLevel());
        public float GetMeleePower() => MeleeAt(S.Character, GetCurrentLevel() - 1);
        public int GetHitCount() => HitsAt(S.Character, GetCurrentLevel() - 1);

        public float GetNextHealth() => HealthAt(S.Character, NextLevel - 1);
        // The card's next value shows the level's own speed: a slow in play is not a property of the level.
        public float GetNextSpeed() => _parameters.MovementSpeed * _levelPowerUp.GetSpeedModifier(NextLevel);
        public float GetNextShotPower() => _parameters.ShotPower * _levelPowerUp.GetShotPowerModifier(NextLevel);
        public float GetNextMeleePower() => MeleeAt(S.Character, NextLevel - 1);
        public float GetNextHitCount() => HitsAt(S.Character, NextLevel - 1);

        // The top values take the last character of the roster with one full step more than a top-level one has,
        // so even a top character's bar keeps a sliver of room.
        public float GetMaxHealth() => HealthAt(CharacterNames.MrFreeze, TopLevel);
        public float GetMaxSpeed() => _parameters.MovementSpeed * _levelPowerUp.GetSpeedModifier(TopLevel);
        public float GetMaxShotPower() => _parameters.ShotPower * _levelPowerUp.GetShotPowerModifier(TopLevel);
        public float GetMaxMeleePower() => MeleeAt(CharacterNames.MrFreeze, TopLevel);
        public float GetMaxHitCount() => HitsAt(CharacterNames.MrFreeze, TopLevel);

        public float GetMaxHealthModifier() =>
            Ratio(HealthAt(CharacterNames.MrFreeze, TopLevel - 1), _parameters.GetDefaultCharacterHealth(CharacterNames.Rookie));
        public float GetMaxSpeedModifier() => _levelPowerUp.GetSpeedModifier(TopLevel);
        public float GetMaxShotPowerModifier() => _levelPowerUp.GetShotPowerModifier(TopLevel);
        public float GetMaxMeleePowerModifier() =>
            Ratio(MeleeAt(CharacterNames.MrFreeze, TopLevel - 1), _parameters.GetDefaultCharacterMeleePower(CharacterNames.Rookie));
        public float GetMaxHitCountModifier() =>
            Ratio(HitsAt(CharacterNames.MrFreeze, TopLevel - 1), _parameters.GetDefaultCharacterHitCount(CharacterNames.Rookie));

        /// <summary>Multiplies health, speed, melee power and shot power of the held record in place.</summary>
        public void SetCustomParameters(float value)
        {
            _parameters.Health *= value;
            _parameters.MovementSpeed *= value;
            _parameters.MeleeCombatPower *= value;
            _parameters.ShotPower *= value;
        }

        /// <summary>Puts another record in place; none keeps the one held.</summary>
        public void SetParameter(CharacterStats parameters) => _parameters = parameters ?? _parameters;

        public CharacterStats GetStandardParameters() => _parameters;

        public static float GetChangedParameter(float parameter, float modifier) => parameter * modifier;

        private float HealthAt(CharacterNames character, int steps) =>
            (_ownCopy && character == S.Character ? _parameters.Health : _parameters.GetDefaultCharacterHealth(character))
            + _parameters.HealthUpgradeStep * steps;

        private float MeleeAt(CharacterNames character, int steps) =>
            (_ownCopy && character == S.Character ? _parameters.MeleeCombatPower : _parameters.GetDefaultCharacterMeleePower(character))
            + _parameters.MeleePowerUpgradeStep * steps;

        private int HitsAt(CharacterNames character, int steps) =>
            _parameters.GetDefaultCharacterHitCount(character) + _parameters.HitCountUpgradeStep * steps;

        // A reference default of 0 would make the top multiplier infinite or not a number: the bar then reads full.
        private static float Ratio(float top, float reference) => reference > 0f ? top / reference : 1f;
    }

    /// <summary>The saved levels when a game is loaded; level 1 of 11 for every character before that.</summary>
    internal sealed class SavedLevels : ILevelPower
    {
        public static readonly SavedLevels Instance = new();

        public int GetLevelPower(CharacterNames name) =>
            GetData.IsInitialized ? GetData.Get<LevelPowerData>().GetLevelPower(name) : LevelPowerData.START_LEVEL;

        public void SetLevelPower(CharacterNames name, int level)
        {
            if (GetData.IsInitialized) GetData.Get<LevelPowerData>().SetLevelPower(name, level);
        }

        public void IncrementLevelPower(CharacterNames name, int value)
        {
            if (GetData.IsInitialized) GetData.Get<LevelPowerData>().IncrementLevelPower(name, value);
        }

        public int MaxLevelPower() => LevelPowerData.MAX_LEVEL;
    }

    /// <summary>The level power-up table in force: the configuration storage's, else the shipped one.</summary>
    public static class PowerUpTable
    {
        public static ILevelPowerUp Modifiers =>
            data.remote.DefaultDataStorage.Current.LevelPowerUpConfig
            ?? (data.remote.DefaultDataStorage.Current.LevelPowerUpConfig =
                ConfigAssets.LoadOrEmpty<LevelPowerUpConfig>(ConfigConstants.LocalConfigName.LEVEL_POWER_UP_NAME));
    }
}
