#if !RELEASE_BUILD
using System.Reflection;
using core;
using core.eventsystem;
using data.configs;
using data.remote;

namespace debug.options
{
    // The table's options over the live configuration and the bot's custom record: each reads the record in force
    // at that moment, and a change writes into it, tells the panel and then lets a running match hear the change. Nothing is held here, so a
    // reloaded record brings back its configured values; with no record in force an option reads 0 and ignores input.
    public sealed partial class DebugOptions
    {
        private static ArcShotStats Arcs => Game.ConfigStorage?.ArcShotStats;
        private static BallBounds BallLimits => Game.ConfigStorage?.BallBounds;
        private static BodyPartsShotRatios BodyParts => Game.ConfigStorage?.BodyPartsShotRatios;
        private static CharacterStats Stats => Game.ConfigStorage?.CharacterStats;
        private static EnvironmentRatios Pitch => RemoteConfigsSettings.EnvironmentRatios;
        private static GameDifficulty Difficulty => RemoteConfigsSettings.gameplayConfig?.GameDifficulty;

        /// <summary>A live record the table writes into: the one in force now, and its typed raise.</summary>
        private sealed class LiveRecord
        {
            public Type Type;
            public Func<object> InForce;
            public Action<string, object> RaiseWith;

            public static LiveRecord Of<T>(Func<T> inForce) where T : class =>
                new() { Type = typeof(T), InForce = inForce, RaiseWith = (name, record) => EventManager<T>.Invoke(name, (T)record) };
        }

        private static readonly Dictionary<string, LiveRecord> LiveRecords = new()
        {
            [nameof(ArcShotStats)] = LiveRecord.Of(() => Arcs),
            [nameof(BallBounds)] = LiveRecord.Of(() => BallLimits),
            [nameof(BodyPartsShotRatios)] = LiveRecord.Of(() => BodyParts),
            [nameof(CharacterStats)] = LiveRecord.Of(() => Stats),
            [nameof(EnvironmentRatios)] = LiveRecord.Of(() => Pitch),
            [nameof(GameDifficulty)] = LiveRecord.Of(() => Difficulty),
            [nameof(BotCustomParameters)] = LiveRecord.Of(() => Custom),
        };

        /// <summary>A field of a live record: read from the record in force, 0 while there is none.</summary>
        private OptionValue? RecordValue(DebugOptionRows.Row row)
        {
            if (!LiveRecords.TryGetValue(row.Record, out LiveRecord live)) return null;
            FieldInfo field = live.Type.GetField(row.Field ?? row.Name, BindingFlags.Public | BindingFlags.Instance);
            if (field == null) return null;
            object none = Activator.CreateInstance(field.FieldType);
            return new OptionValue(field.FieldType, () => live.InForce() is { } record ? field.GetValue(record) : none,
                value => Write(live, field, value, row));
        }

        /// <summary>
        /// Writes one field of the live record, notifies, then raises the option's events: with the record when the
        /// listeners take it, bare when they read the configuration again themselves.
        /// </summary>
        private void Write(LiveRecord live, FieldInfo field, object value, DebugOptionRows.Row row)
        {
            object record = live.InForce();
            if (record == null) return;
            field.SetValue(record, value);
            Notify(row.Name);
            if (row.RecordEvent != null) live.RaiseWith(row.RecordEvent, record);
            if (row.Event != null) EventManager.Invoke(row.Event);
        }
    }
}
#endif
