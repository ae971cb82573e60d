using System.Globalization;
using System.Text.Json.Serialization;
using boosts.modifiers;
using configs.Constants;
using core.eventsystem;
using core.logging;
using platform.localization;

namespace tower
{
    /// <summary>
    /// One modifier an opponent switches on for the match it is fought in, with its numbers and its card text. The
    /// data names its kind; what the kind sends and how its text reads come from <see cref="OpponentModKinds"/>.
    /// </summary>
    public sealed class OpponentMods
    {
        /// <summary>The prefix of every description term.</summary>
        public const string LOCK_KEY = "Tower/";

        public string Kind;
        public string _description;
        public string _descriptionSub;
        public string _firstDescriptionPart;
        public string _additionalDescription;
        public string _additionalDescriptionSub;

        /// <summary>The kind's numbers by their field names (<c>_interval</c>, <c>_duration</c>, ...).</summary>
        public Dictionary<string, float> Values = new();

        /// <summary>The kind's switches by their field names; a missing one is off.</summary>
        public Dictionary<string, bool> Flags = new();

        /// <summary>A second modifier switched on and off together with this one, or none.</summary>
        public OpponentMods _additionalMod;

        [JsonIgnore] internal OpponentModKinds.KindRow Row => OpponentModKinds.Find(Kind);

        public float Number(string field, float fallback = 0f) => Values != null && Values.TryGetValue(field, out float v) ? v : fallback;
        public int Whole(string field) => (int)Number(field);
        public bool Flag(string field) => Flags != null && Flags.TryGetValue(field, out bool v) && v;

        /// <summary>The match-modifier class this entry creates and deletes; none for a kind outside the table.</summary>
        [JsonIgnore] public ModifierKind ModifierClass => Row?.Modifier ?? ModifierKind.None;

        /// <summary>The record this entry sends when switched on; null for a kind outside the table.</summary>
        public BaseModifierData BuildRecord()
        {
            OpponentModKinds.KindRow row = Row;
            if (row == null) return null;
            BaseModifierData record = row.Record(this);
            record.ModifierType = row.Modifier;
            return record;
        }

        public void EnableMods()
        {
            _additionalMod?.EnableMods();
            BaseModifierData record = BuildRecord();
            if (record == null)
            {
                CustomLog.SendWarning($"OpponentMods: unknown kind '{Kind}', nothing is switched on.");
                return;
            }
            EventManager<BaseModifierData>.Invoke(ModificatorEvents.CREATE_MODIFIER, record);
        }

        public void DisableMods()
        {
            _additionalMod?.DisableMods();
            if (Row == null) return;
            EventManager<ModifierKind>.Invoke(ModificatorEvents.DELETE_MODIFIER, ModifierClass);
        }

        /// <summary>The translated card text.</summary>
        public string GetDescription()
        {
            OpponentModKinds.KindRow row = Row;
            return row?.Describe != null ? row.Describe(this) : Main;
        }

        internal static string T(string term) => Localization.Translate(LOCK_KEY + term);
        internal string Main => T(_description);
        internal string Sub => T(_descriptionSub);
        internal static string N(float value) => value.ToString(CultureInfo.InvariantCulture);
        internal static string Fmt(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
    }
}
