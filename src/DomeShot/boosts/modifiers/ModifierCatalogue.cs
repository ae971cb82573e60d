using core.logging;

namespace boosts.modifiers
{
    /// <summary>
    /// The one table from modifier kind to the record it reads and the constructor that builds it. Each family of
    /// modifiers adds its rows in its own file; a kind without a row, or a record of the wrong type, builds nothing.
    /// </summary>
    public static partial class ModifierCatalogue
    {
        public sealed class Builder
        {
            internal readonly Dictionary<ModifierKind, Entry> Entries = new();

            public Builder Add<TRecord>(ModifierKind kind, Func<TRecord, BaseModifier> build) where TRecord : BaseModifierData
            {
                Entries[kind] = new Entry(typeof(TRecord), data => data is TRecord record ? build(record) : null);
                return this;
            }
        }

        internal sealed record Entry(Type Record, Func<BaseModifierData, BaseModifier> Build);

        private static readonly Dictionary<ModifierKind, Entry> Table = BuildTable();

        private static Dictionary<ModifierKind, Entry> BuildTable()
        {
            var builder = new Builder();
            AddRevivalModifiers(builder);
            AddPeriodicBotModifiers(builder);
            AddWeakeningModifiers(builder);
            AddHazardModifiers(builder);
            AddBallAndGateModifiers(builder);
            AddDisguiseModifiers(builder);
            AddBotStatModifiers(builder);
            AddGateBallAndTimerModifiers(builder);
            return builder.Entries;
        }

        // Bot revival and immunity: Fenix, Titan, ImmunityModifier.
        static partial void AddRevivalModifiers(Builder builder);

        // Impregnability and the explosions.
        static partial void AddPeriodicBotModifiers(Builder builder);

        // Modifiers that weaken the player.
        static partial void AddWeakeningModifiers(Builder builder);

        // Bombs, daggers, molotovs and nightmare balls.
        static partial void AddHazardModifiers(Builder builder);

        // The decoy ball, the hopping ball, the gate closer and the rage ball's gate.
        static partial void AddBallAndGateModifiers(Builder builder);

        // The bot's skin swap and the invisible boss.
        static partial void AddDisguiseModifiers(Builder builder);

        // The bot's stats and size.
        static partial void AddBotStatModifiers(Builder builder);

        // Gates, ball and timers.
        static partial void AddGateBallAndTimerModifiers(Builder builder);

        public static bool Knows(ModifierKind kind) => Table.ContainsKey(kind);

        /// <summary>The record type the kind reads, or null for a kind without a row.</summary>
        public static Type RecordOf(ModifierKind kind) => Table.TryGetValue(kind, out Entry entry) ? entry.Record : null;

        /// <summary>Builds the modifier a record asks for; logs and returns null for an unknown kind or a wrong record.</summary>
        public static BaseModifier Build(BaseModifierData data)
        {
            if (data == null)
            {
                CustomLog.SendWarning("GameModifiersController: a modifier request without a record is ignored.");
                return null;
            }
            if (!Table.TryGetValue(data.ModifierType, out Entry entry))
            {
                CustomLog.SendWarning($"GameModifiersController: unknown modifier kind {data.ModifierType}, the request is ignored.");
                return null;
            }
            BaseModifier modifier = entry.Build(data);
            if (modifier == null)
                CustomLog.SendWarning($"GameModifiersController: {data.ModifierType} reads {entry.Record.Name}, not {data.GetType().Name}; the request is ignored.");
            return modifier;
        }
    }
}
