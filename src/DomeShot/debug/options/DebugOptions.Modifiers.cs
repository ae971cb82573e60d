#if !RELEASE_BUILD
using boosts.modifiers;
using configs.Constants;
using core.eventsystem;
using static debug.options.ParameterRule;
using Kind = boosts.modifiers.ModifierKind;

namespace debug.options
{
    /// <summary>What a parameter does beyond storing its value.</summary>
    internal enum ParameterRule
    {
        /// <summary>Sends a new record while the switch is on; nothing while it is off.</summary>
        Resend,
        /// <summary>As <see cref="Resend"/>, then tells the panel.</summary>
        ResendThenNotify,
        /// <summary>Sends a new record while the switch is on, asks for the modifier's removal while it is off.</summary>
        ResendOrRemove,
        /// <summary>Only tells the panel; the record picks the value up at the next switch-on.</summary>
        StoreAndNotify,
    }

    // Match modifiers switched on by hand, with their parameters, without a tower floor. A switch turned on sends a
    // fresh record to the modifier controller, turned off asks it to remove that modifier; a parameter changed while
    // its switch is on sends a record that replaces the running one. The records come from ModifierRequests, filled
    // from this set's own copy of the hand-switch defaults, so the panel and --modifier send the same records.
    public sealed partial class DebugOptions
    {
        private ModifierOptionDefaults _modifierValues;
        private readonly HashSet<ModifierKind> _switchedOn = new();
        private bool _hasModifierAfterRespawn, _increasePowerAfterRespawn, _immunityAfterRespawn;

        /// <summary>The bot-size record built at the last switch-on; its parameters change it only at the next one.</summary>
        public ChangeBotSizeData _botSizeData;

        /// <summary>The phoenix record a phoenix switch-on sends; the bonus options replace it.</summary>
        public FenixData _fenixData;

        partial void InitModifierDefaults() => _modifierValues = ModifierOptionDefaults.Current.Copy();

        private bool IsOn(ModifierKind kind) => _switchedOn.Contains(kind);

        private void Store(ModifierKind kind, bool on)
        {
            if (on) _switchedOn.Add(kind);
            else _switchedOn.Remove(kind);
        }

        private void Switch(ModifierKind kind, bool on)
        {
            Store(kind, on);
            if (on) Create(ModifierRequests.Build(kind, _modifierValues));
            else Delete(kind);
        }

        private void SwitchBotSize(bool on)
        {
            Store(ModifierKind.BotSizeModificator, on);
            if (!on)
            {
                Delete(ModifierKind.BotSizeModificator);
                return;
            }
            _botSizeData = (ChangeBotSizeData)ModifierRequests.Build(ModifierKind.BotSizeModificator, _modifierValues);
            Create(_botSizeData);
        }

        private void SwitchGoalKeeper(bool on)
        {
            Switch(ModifierKind.GoalKeeperModifier, on);
            // The characters' boost controller then prepares the goalkeeper's boost outside tower matches too.
            EventManager<bool>.Invoke(UniqueSuperKickEvents.USE_GOALKEEPER_CHEAT, on);
        }

        private void SetParameter<T>(ref T field, T value, ModifierKind kind, ParameterRule rule, string optionName)
        {
            field = value;
            if (rule != ParameterRule.StoreAndNotify)
            {
                if (IsOn(kind)) Create(ModifierRequests.Build(kind, _modifierValues));
                else if (rule == ParameterRule.ResendOrRemove) Delete(kind);
            }
            if (rule is ParameterRule.ResendThenNotify or ParameterRule.StoreAndNotify) Notify(optionName);
        }

        private static void Create(BaseModifierData record) =>
            EventManager<BaseModifierData>.Invoke(ModificatorEvents.CREATE_MODIFIER, record);

        private static void Delete(ModifierKind kind) => EventManager<ModifierKind>.Invoke(ModificatorEvents.DELETE_MODIFIER, kind);

        // The phoenix keeps one record in the set: its switch sends that record, and the bonus options rebuild it.

        private void SwitchFenix(bool on)
        {
            Store(ModifierKind.Fenix, on);
            if (!on)
            {
                Delete(ModifierKind.Fenix);
                return;
            }
            _fenixData ??= PlainFenix();
            Create(_fenixData);
        }

        private FenixData PlainFenix() => (FenixData)ModifierRequests.Build(ModifierKind.Fenix, _modifierValues);

        /// <summary>A phoenix record whose every revival gives the bot this modifier, applied at once, for the bonus time.</summary>
        private FenixData FenixWithBonus(ModifierKind bonus, int percent)
        {
            FenixData record = PlainFenix();
            record.BonusModifier = bonus;
            record.BonusModifierData = new SimplePercentData { ModifierType = bonus, ForceApply = true, Percent = percent };
            record.BonusModifierTime = _modifierValues.BonusModifierTime;
            return record;
        }

        private void KeepFenix(FenixData record)
        {
            _fenixData = record;
            if (IsOn(ModifierKind.Fenix)) Create(record);
        }

        // On picks the power bonus; off drops the bonus from the kept record only, and the next switch-on sends it.
        private void SetHasModifierAfterRespawn(bool on)
        {
            _hasModifierAfterRespawn = on;
            if (on) SetIncreasePowerAfterRespawn(true);
            else _fenixData = PlainFenix();
        }

        private void SetIncreasePowerAfterRespawn(bool on)
        {
            _increasePowerAfterRespawn = on;
            if (!on) return;
            // Through the immunity option's own write, which sends an immunity phoenix; the power one replaces it.
            SetImmunityAfterRespawn(false);
            KeepFenix(FenixWithBonus(ModifierKind.IncreaseBotMeleePower, _modifierValues.FenixPowerBonusPercent));
        }

        // Either value rebuilds the phoenix with the immunity bonus.
        private void SetImmunityAfterRespawn(bool on)
        {
            _immunityAfterRespawn = on;
            if (on) SetIncreasePowerAfterRespawn(false);
            KeepFenix(FenixWithBonus(ModifierKind.ImmunityModifier, _modifierValues.FenixImmunityBonusTime));
        }

        private delegate ref T ModifierField<T>(ModifierOptionDefaults values);

        // The panel's modifier options in its order: a switch of a modifier, then the parameters its record carries
        // (category, name, range, step, the modifier, the value it changes, what else the change does).
        partial void AddModifierOptions(List<DebugOption> table) => table.AddRange(new[]
        {
            DebugOption.Of<bool>("Modificator.Simple", "EnableChangeBotSize", () => IsOn(Kind.BotSizeModificator), SwitchBotSize),
            Parameter("Modificator.Simple", "BotSizePercent", 0, 200, 5, Kind.BotSizeModificator, v => ref v.BotSizePercent, StoreAndNotify),
            Parameter("Modificator.Simple", "DelayBetweenBotSizeChange", 0, 60, 5, Kind.BotSizeModificator, v => ref v.DelayBetweenBotSizeChange, StoreAndNotify),
            Parameter("Modificator.Simple", "NewSizeTime", 0, 60, 1, Kind.BotSizeModificator, v => ref v.NewSizeTime, StoreAndNotify),
            Flag("Modificator.Simple", "LoopBotSizeChanges", Kind.BotSizeModificator, v => ref v.LoopBotSizeChanges, StoreAndNotify),
            SwitchOf("Modificator.Simple", "EnableIncreasedBotHealthMod", Kind.IncreaseBotHealth),
            Parameter("Modificator.Simple", "IncreaseBotHealthPercent", 0, 200, 5, Kind.IncreaseBotHealth, v => ref v.IncreaseBotHealthPercent, ResendThenNotify),
            SwitchOf("Modificator.Simple", "EnableIncreasedBotSpeedMod", Kind.IncreaseBotSpeed),
            Parameter("Modificator.Simple", "IncreaseBotMovementSpeedPercent", 0, 200, 5, Kind.IncreaseBotSpeed, v => ref v.IncreaseBotMovementSpeedPercent, ResendThenNotify),
            SwitchOf("Modificator.Simple", "EnableIncreasedPowerMod", Kind.IncreaseBotMeleePower),
            Parameter("Modificator.Simple", "IncreaseBotPowerPercent", 0, 200, 5, Kind.IncreaseBotMeleePower, v => ref v.IncreaseBotPowerPercent, ResendThenNotify),
            SwitchOf("Modificator.Simple", "EnableBotSuperKickOnStart", Kind.UniqueSuperKickOnStart),
            SwitchOf("Modificator.Simple", "IncreaseBotSuperPowerDamage", Kind.IncreaseSuperPower),
            Parameter("Modificator.Simple", "IncreaseBotSuperKickPower", 0, 200, 5, Kind.IncreaseSuperPower, v => ref v.IncreaseBotSuperKickPower, ResendThenNotify),

            SwitchOf("Modificator.Stun", "EnableStun", Kind.StunModificator),
            Parameter("Modificator.Stun", "StunPowerPercent", 2, 50, 1, Kind.StunModificator, v => ref v.StunPowerPercent),
            Parameter("Modificator.Stun", "StunTime", 1, 50, 1, Kind.StunModificator, v => ref v.StunTime),

            SwitchOf("Modificator.Impregnability", "EnableImpregnability", Kind.ImpregnabilityModifier),
            Parameter("Modificator.Impregnability", "ImpregnabilityTime", 2, 50, 1, Kind.ImpregnabilityModifier, v => ref v.ImpregnabilityTime),
            Parameter("Modificator.Impregnability", "ImpregnabilityDelay", 1, 50, 1, Kind.ImpregnabilityModifier, v => ref v.ImpregnabilityDelay),

            SwitchOf("Modificator.RageBallEnlargeGates", "RageBallEnlargeGates", Kind.RageBallGatesBoost),

            SwitchOf("Modificator.Immunity", "ImmunityModifier", Kind.ImmunityModifier),
            Parameter("Modificator.Immunity", "ImmunityTime", 0, 60, 5, Kind.ImmunityModifier, v => ref v.ImmunityTime),

            SwitchOf("Modificator.Titan", "EnableTitan", Kind.Titan),
            Parameter("Modificator.Titan", "TitanStunTime", 1, 20, 1, Kind.Titan, v => ref v.TitanStunTime, ResendThenNotify),

            SwitchOf("Modificators.SkinSwap", "SkinSwap", Kind.ShangZung),
            Parameter("Modificators.SkinSwap", "DelayTime", 3, 60, 1, Kind.ShangZung, v => ref v.DelayTime),
            Parameter("Modificators.SkinSwap", "NewSkinTime", 2, 60, 1, Kind.ShangZung, v => ref v.NewSkinTime),

            SwitchOf("Modificator.InfectiveKick", "InfectiveKick", Kind.InfectiveKick),
            Parameter("Modificator.InfectiveKick", "InfectiveTime", 1, 60, 1, Kind.InfectiveKick, v => ref v.InfectiveTime),
            Parameter("Modificator.InfectiveKick", "InfectiveStatsPercent", 1, 100, 1, Kind.InfectiveKick, v => ref v.InfectiveStatsPercent),
            Parameter("Modificator.InfectiveKick", "MaxKickCount", 1, 100, 1, Kind.InfectiveKick, v => ref v.MaxKickCount),

            SwitchOf("Modificator.TwoBalls", "TwoBalls", Kind.TwoBalls),

            SwitchOf("Modificators.Silence", "Silence", Kind.SilenceModifier),
            Parameter("Modificators.Silence", "SilenceDelayTime", 3, 60, 1, Kind.SilenceModifier, v => ref v.SilenceDelayTime),
            Parameter("Modificators.Silence", "SilenceTime", 2, 60, 1, Kind.SilenceModifier, v => ref v.SilenceTime),

            SwitchOf("Modificator.ExplosionOnlyPlayer", "ExplosionPlayer", Kind.ExplosionPlayerModifier),
            Parameter("Modificator.ExplosionOnlyPlayer", "ExplosionPlayerMinDelay", 1, 100, 1, Kind.ExplosionPlayerModifier, v => ref v.ExplosionPlayerMinDelay, ResendOrRemove),
            Parameter("Modificator.ExplosionOnlyPlayer", "ExplosionPlayerMaxDelay", 1, 100, 1, Kind.ExplosionPlayerModifier, v => ref v.ExplosionPlayerMaxDelay, ResendOrRemove),

            SwitchOf("Modificator.Explosion", "Explosion", Kind.ExplosionModifier),
            Parameter("Modificator.Explosion", "ExplosionMinDelay", 1, 100, 1, Kind.ExplosionModifier, v => ref v.ExplosionMinDelay, ResendOrRemove),
            Parameter("Modificator.Explosion", "ExplosionMaxDelay", 1, 100, 1, Kind.ExplosionModifier, v => ref v.ExplosionMaxDelay, ResendOrRemove),

            SwitchOf("Modificator.TwoMolotov", "TwoMolotov", Kind.TwoMolotovs),
            Parameter("Modificator.TwoMolotov", "TwoMolotovDelay", 8, 30, 1, Kind.TwoMolotovs, v => ref v.TwoMolotovDelay),

            SwitchOf("Modificators.InvisibleBall", "InvisibleBall", Kind.InvisibleBallModifier),
            Parameter("Modificators.InvisibleBall", "InvisibleBallDelayMinTime", 3, 60, 1, Kind.InvisibleBallModifier, v => ref v.InvisibleBallDelayMinTime, ResendOrRemove),
            Parameter("Modificators.InvisibleBall", "InvisibleBallDelayMaxTime", 2, 60, 1, Kind.InvisibleBallModifier, v => ref v.InvisibleBallDelayMaxTime, ResendOrRemove),

            SwitchOf("Modificator.Gate", "Gate", Kind.GateTeleport),
            Parameter("Modificator.Gate", "FrequencyMin", 1, 20, 1, Kind.GateTeleport, v => ref v.FrequencyMin),
            Parameter("Modificator.Gate", "FrequencyMax", 1, 20, 1, Kind.GateTeleport, v => ref v.FrequencyMax),
            Parameter("Modificator.Gate", "GateTime", 1, 10, 1, Kind.GateTeleport, v => ref v.GateTime),

            DebugOption.Of<bool>("Modificators.GoalKeeper", "GoalKeeper", () => IsOn(Kind.GoalKeeperModifier), SwitchGoalKeeper),
            Parameter("Modificators.GoalKeeper", "GoalKeeperInterval", 10, 100, 1, Kind.GoalKeeperModifier, v => ref v.GoalKeeperInterval, ResendOrRemove),

            SwitchOf("Modificators.InvisibleBoss", "InvisibleBoss", Kind.InvisibleBoss),
            Parameter("Modificators.InvisibleBoss", "InvisibleBossFrequencyMin", 1, 20, 1, Kind.InvisibleBoss, v => ref v.InvisibleBossFrequencyMin),
            Parameter("Modificators.InvisibleBoss", "InvisibleBossBossFrequencyMax", 1, 20, 1, Kind.InvisibleBoss, v => ref v.InvisibleBossBossFrequencyMax),
            Parameter("Modificators.InvisibleBoss", "InvisibleBossTime", 1, 10, 1, Kind.InvisibleBoss, v => ref v.InvisibleBossTime),

            DebugOption.Of<bool>("Modificators.Fenix", "Fenix", () => IsOn(Kind.Fenix), SwitchFenix),
            DebugOption.Of<bool>("Modificators.Fenix", "HasModifierAfterRespawn", () => _hasModifierAfterRespawn, SetHasModifierAfterRespawn),
            DebugOption.Of<bool>("Modificators.Fenix", "IncreasePowerAfterRespawn", () => _increasePowerAfterRespawn, SetIncreasePowerAfterRespawn),
            DebugOption.Of<bool>("Modificators.Fenix", "ImmunityAfterRespawn", () => _immunityAfterRespawn, SetImmunityAfterRespawn),
            // Reaches the next phoenix record the bonus options build.
            DebugOption.Of("Modificators.Fenix", "BonusModifierTime", () => _modifierValues.BonusModifierTime,
                v => _modifierValues.BonusModifierTime = v, 4, 60, 1),

            SwitchOf("Modificators.HopperBall", "Hopper", Kind.HopperBallMod),
            Parameter("Modificators.HopperBall", "FrequencyHopperMin", 1, 20, 1, Kind.HopperBallMod, v => ref v.FrequencyHopperMin),
            Parameter("Modificators.HopperBall", "FrequencyHopperMax", 1, 20, 1, Kind.HopperBallMod, v => ref v.FrequencyHopperMax),

            SwitchOf("Modificators.Dagger", "Dagger", Kind.DaggerModificator),
            Parameter("Modificators.Dagger", "FrequencyDaggerMin", 1, 20, 1, Kind.DaggerModificator, v => ref v.FrequencyDaggerMin),
            Parameter("Modificators.Dagger", "FrequencyDaggerMax", 1, 20, 1, Kind.DaggerModificator, v => ref v.FrequencyDaggerMax),

            SwitchOf("Modificators.FullNightmare", "FullNightmare", Kind.FullNightmare),
            Parameter("Modificators.FullNightmare", "FullNightmareBallLifetime", 5, 20, 1, Kind.FullNightmare, v => ref v.FullNightmareBallLifetime),
            Parameter("Modificators.FullNightmare", "FullNightmareFrequencyMin", 5, 19, 1, Kind.FullNightmare, v => ref v.FullNightmareFrequencyMin),
            Parameter("Modificators.FullNightmare", "FullNightmareFrequencyMax", 6, 20, 1, Kind.FullNightmare, v => ref v.FullNightmareFrequencyMax),

            SwitchOf("Modificator.Bombs", "Bombs", Kind.BombermanModifier),
            Parameter("Modificator.Bombs", "FrequencyBombMin", 1, 20, 1, Kind.BombermanModifier, v => ref v.FrequencyBombMin),
            Parameter("Modificator.Bombs", "FrequencyBombMax", 1, 20, 1, Kind.BombermanModifier, v => ref v.FrequencyBombMax),

            SwitchOf("Modificators/DecreasePlayerHealth", "DecreasePlayerHealth", Kind.DecreasePlayerHealth),
            Parameter("Modificators/DecreasePlayerHealth", "DecreasePercent", 5, 20, 1, Kind.DecreasePlayerHealth, v => ref v.DecreasePercent),

            SwitchOf("Modificator.SmallGates", "SmallGates", Kind.LowGatesModifier),
            Parameter("Modificator.SmallGates", "SmallGatesDuration", 0, 100, 1, Kind.LowGatesModifier, v => ref v.SmallGatesDuration, ResendOrRemove),

            SwitchOf("Modificator.BigGates", "BigGate", Kind.BigGatesModifier),
            Parameter("Modificator.BigGates", "BigGatesDuration", 0, 100, 1, Kind.BigGatesModifier, v => ref v.BigGatesDuration, ResendOrRemove),
            Parameter("Modificator.BigGates", "BigGatesInterval", 0, 100, 1, Kind.BigGatesModifier, v => ref v.BigGatesInterval, ResendOrRemove),

            SwitchOf("Modificator.ChangeMoveButtons", "ChangeMoveButtons", Kind.ChangeMoveButtonsModifiers),
            Parameter("Modificator.ChangeMoveButtons", "ChangeMoveDuration", 0, 100, 1, Kind.ChangeMoveButtonsModifiers, v => ref v.ChangeMoveDuration, ResendOrRemove),
            Parameter("Modificator.ChangeMoveButtons", "ChangeMoveInterval", 0, 100, 1, Kind.ChangeMoveButtonsModifiers, v => ref v.ChangeMoveInterval, ResendOrRemove),

            SwitchOf("Modificator.SmallBall", "SmallBall", Kind.SmallBallModifier),
            Parameter("Modificator.SmallBall", "SmallBallDuration", 0, 100, 1, Kind.SmallBallModifier, v => ref v.SmallBallDuration, ResendOrRemove),
            Parameter("Modificator.SmallBall", "SmallBallInterval", 0, 100, 1, Kind.SmallBallModifier, v => ref v.SmallBallInterval, ResendOrRemove),

            SwitchOf("Modificator.BotSuperKickTime", "BotSuperKickCooldown", Kind.BotSuperKickTimerModifier),
            Parameter("Modificator.BotSuperKickTime", "BotSuperKickCooldownTime", 0, 100, 1, Kind.BotSuperKickTimerModifier, v => ref v.BotSuperKickCooldownTime, ResendOrRemove),

            SwitchOf("Modificator.ElectricGates", "ElectricGates", Kind.ElectroGatesModifier),
            Parameter("Modificator.ElectricGates", "ElectricGatesDuration", 0, 100, 1, Kind.ElectroGatesModifier, v => ref v.ElectricGatesDuration, ResendOrRemove),
            Parameter("Modificator.ElectricGates", "ElectricGatesInterval", 0, 100, 1, Kind.ElectroGatesModifier, v => ref v.ElectricGatesInterval, ResendOrRemove),
        });

        private DebugOption SwitchOf(string category, string name, ModifierKind kind) =>
            DebugOption.Of<bool>(category, name, () => IsOn(kind), on => Switch(kind, on));

        private DebugOption Parameter<T>(string category, string name, double min, double max, double step, ModifierKind kind,
            ModifierField<T> field, ParameterRule rule = Resend) =>
            DebugOption.Of(category, name, () => field(_modifierValues), v => SetParameter(ref field(_modifierValues), v, kind, rule, name),
                min, max, step);

        /// <summary>A parameter that is on or off, so without range or step.</summary>
        private DebugOption Flag(string category, string name, ModifierKind kind, ModifierField<bool> field, ParameterRule rule) =>
            DebugOption.Of(category, name, () => field(_modifierValues), v => SetParameter(ref field(_modifierValues), v, kind, rule, name));
    }
}
#endif
