#if !RELEASE_BUILD
using System.Reflection;
using boosts.modifiers;
using configs.Constants;
using core.eventsystem;

namespace debug.options
{
    /// <summary>What a parameter does beyond storing its value.</summary>
    public enum ParameterRule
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
    // from this set's own copy of the hand-switch defaults, so the panel and --modifier send the same records. Which
    // switches and parameters there are, with their ranges and rules, are rows of the option table.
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

        private void SetParameter(FieldInfo field, object value, ModifierKind kind, ParameterRule rule, string optionName)
        {
            field.SetValue(_modifierValues, value);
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

        // The table's modifier options held in code: the switches that do more than send their record, and the
        // phoenix's bonus choices.
        private IEnumerable<(string, OptionValue)> ModifierOptions() => new[]
        {
            ("EnableChangeBotSize", OptionValue.Of<bool>(() => IsOn(ModifierKind.BotSizeModificator), SwitchBotSize)),
            ("GoalKeeper", OptionValue.Of<bool>(() => IsOn(ModifierKind.GoalKeeperModifier), SwitchGoalKeeper)),
            ("Fenix", OptionValue.Of<bool>(() => IsOn(ModifierKind.Fenix), SwitchFenix)),
            ("HasModifierAfterRespawn", OptionValue.Of<bool>(() => _hasModifierAfterRespawn, SetHasModifierAfterRespawn)),
            ("IncreasePowerAfterRespawn", OptionValue.Of<bool>(() => _increasePowerAfterRespawn, SetIncreasePowerAfterRespawn)),
            ("ImmunityAfterRespawn", OptionValue.Of<bool>(() => _immunityAfterRespawn, SetImmunityAfterRespawn)),
            // Reaches the next phoenix record the bonus options build.
            ("BonusModifierTime", OptionValue.Of<int>(() => _modifierValues.BonusModifierTime, v => _modifierValues.BonusModifierTime = v)),
        };

        private OptionValue SwitchValue(ModifierKind kind) => OptionValue.Of<bool>(() => IsOn(kind), on => Switch(kind, on));

        /// <summary>A value of this set's hand-switch defaults that the modifier's record carries.</summary>
        private OptionValue? ParameterValue(DebugOptionRows.Row row)
        {
            FieldInfo field = typeof(ModifierOptionDefaults).GetField(row.Field ?? row.Name, BindingFlags.Public | BindingFlags.Instance);
            if (field == null) return null;
            return new OptionValue(field.FieldType, () => field.GetValue(_modifierValues),
                value => SetParameter(field, value, row.Modifier, row.Rule, row.Name));
        }
    }
}
#endif
