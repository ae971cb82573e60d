/*
 * Assembles the match events for a used boost, a match start and a match end, and passes them to
 * the analytics controller. Each tracking method first asks the loader system for that controller
 * and returns if there is none. It then takes the event and field names from the shared name
 * records, fills an AnalyticsEventData and hands it over. That container takes ten entries at most
 * and ignores repeated names, so the order in which fields are added decides what is kept.
 */
using boosts;
using data.catalogue;
using core.loader;

namespace services.analytics
{
    /// <summary>
    /// Holds names, not values: the first is the event's, the others are the keys its data is
    /// stored under.
    /// </summary>
    public sealed record ExecuteBoostEvent
    {
        public string name { get; } = "executeBoost";
        public string boostId { get; } = "boosId";
        public string score { get; } = "score";
        public string time { get; } = "time";
    }

    public sealed record GameStartEvent
    {
        public string name { get; } = "gameStart";
        /// <summary>
        /// A prefix: the slot number is appended, giving "boost0", "boost1" and so on.
        /// </summary>
        public string boostField { get; } = "boost";
        public string character { get; } = "character";
    }

    /// <summary>
    /// The outcome is part of the event name, so there are three names here instead of one; the
    /// rest are field names.
    /// </summary>
    public sealed record GameEndEvent
    {
        public string gameEndDraw { get; } = "gameEndDraw";
        public string gameEndLost { get; } = "gameEndLost";
        public string gameEndWin { get; } = "gameEndWin";
        public string playerScore { get; } = "playerScore";
        public string opponentScore { get; } = "opponentScore";
        /// <summary>
        /// A prefix like the one in the start event, numbered from 0.
        /// </summary>
        public string boostField { get; } = "boostLeft";
    }

    /// <summary>The names of the three match events the trackers receive.</summary>
    public sealed class AnalyticsEventsConstants
    {
        public ExecuteBoostEvent ExecuteBoost { get; } = new();
        public GameStartEvent GameStart { get; } = new();
        public GameEndEvent GameEnd { get; } = new();
    }

    /// <summary>
    /// Builds the trackers' match events and hands them to the analytics controller of the loader system; without
    /// that controller nothing is built.
    /// </summary>
    public static class AnalyticsEventHandler
    {
        /// <summary>
        /// The records are created on first use and kept in the engine runtime, so this needs a
        /// current one; callers that track check for the controller first.
        /// </summary>
        private static AnalyticsEventsConstants Names => AnalyticsController.EventsConstants;

        /// <summary>
        /// Sends three fields: the spell and the score as texts, the second as an integer.
        /// </summary>
        public static void TrackExecuteBoost(SpellId spellId, string score, int second)
        {
            AnalyticsController controller = LoadDataSystem.GetLoaderInstance<AnalyticsController>();
            if (controller == null) return;
            ExecuteBoostEvent names = Names.ExecuteBoost;
            var data = new AnalyticsEventData(names.name);
            data.AddData(names.boostId, spellId.ToString());
            data.AddData(names.score, score);
            data.AddData(names.time, second);
            controller.TrackEvent(data);
        }

        /// <summary>
        /// A missing character or spell controller gives a null list, and the event then carries
        /// the character field alone.
        /// </summary>
        public static void TrackGameStart(match.BasicCharacter character) =>
            TrackGameStart(core.Game.CurrentSkinSet?.SkeletonDataAsset, character?.MagicSpellController?.SpellList);

        /// <summary>The character is told by the first part of its skeleton asset's name ("viking" of "viking_skeleton").</summary>
        public static void TrackGameStart(string skeletonAssetName, IReadOnlyList<BasicSpell> spells)
        {
            AnalyticsController controller = LoadDataSystem.GetLoaderInstance<AnalyticsController>();
            if (controller == null) return;
            GameStartEvent names = Names.GameStart;
            var data = new AnalyticsEventData(names.name);
            string asset = skeletonAssetName ?? string.Empty;
            int cut = asset.IndexOf('_');
            // A name without an underscore is used whole, and a null name becomes an empty text.
            // Added first, so the boosts cannot crowd it out of the ten entries.
            data.AddData(names.character, cut >= 0 ? asset.Substring(0, cut) : asset);
            if (spells != null)
                for (int i = 0; i < spells.Count; i++)
                    if (spells[i] != null) data.AddData(names.boostField + i, spells[i].Id.ToString());
            controller.TrackEvent(data);
        }

        /// <summary>
        /// Takes the statistics from the match's own counters at the time of the call.
        /// </summary>
        public static void TrackGameEnd(int playerScore, int opponentScore, IReadOnlyList<BasicSpell> boostLeft) =>
            TrackGameEnd(playerScore, opponentScore, boostLeft, match.CharacterInGameStatistics.GetAllFields());

        /// <summary>Statistics are rounded to the nearest integer, halves to even; the record keeps the first ten entries.</summary>
        public static void TrackGameEnd(int playerScore, int opponentScore, IReadOnlyList<BasicSpell> boostLeft,
            IReadOnlyList<(string name, float value)> statistics)
        {
            AnalyticsController controller = LoadDataSystem.GetLoaderInstance<AnalyticsController>();
            if (controller == null) return;
            controller.TrackEvent(BuildGameEnd(playerScore, opponentScore, BoostNames(boostLeft), statistics));
        }

        /// <summary>
        /// Only builds the event and sends nothing, so it needs no controller. Boosts arrive as
        /// texts already.
        /// </summary>
        internal static AnalyticsEventData BuildGameEnd(int playerScore, int opponentScore, IReadOnlyList<string> boostLeft,
            IReadOnlyList<(string name, float value)> statistics)
        {
            GameEndEvent names = Names.GameEnd;
            // Equal scores count as a draw.
            string name = playerScore > opponentScore ? names.gameEndWin : playerScore < opponentScore ? names.gameEndLost : names.gameEndDraw;
            var data = new AnalyticsEventData(name);
            // Scores go in first, then boosts, then statistics, so the statistics are what the
            // limit cuts: with two scores and three boosts, five of them fit.
            data.AddData(names.playerScore, playerScore);
            data.AddData(names.opponentScore, opponentScore);
            if (boostLeft != null)
                for (int i = 0; i < boostLeft.Count; i++) data.AddData(names.boostField + i, boostLeft[i]);
            if (statistics != null)
                foreach ((string statName, float value) in statistics)
                    data.AddData(statName, (int)Math.Round(value, MidpointRounding.ToEven));
            return data;
        }

        /// <summary>
        /// Drops empty slots, so the remaining boosts are numbered without gaps, unlike in the
        /// start event: with slot 0 empty, the boost of slot 1 becomes "boostLeft0".
        /// </summary>
        private static List<string> BoostNames(IReadOnlyList<BasicSpell> spells)
        {
            var names = new List<string>();
            if (spells == null) return names;
            foreach (BasicSpell s in spells)
                if (s != null) names.Add(s.Id.ToString());
            return names;
        }
    }
}
