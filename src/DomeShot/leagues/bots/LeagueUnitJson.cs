/*
 * Turns a board's bots into JSON text and back. Write puts out one tagged object per bot, with the
 * random limits beside a nested object of unit data. Read parses the text and gives each element
 * to ReadOne, which finds the maker for its tag in a fixed table and builds the bot from leniently
 * read fields. Damage stays local: a bad element costs one bot, and a null list comes back just
 * when the text as a whole is unusable. LeagueUnitSaver relies on that difference to choose
 * between topping up a board and making a new one.
 */
using platform.engine;
using System.Text;
using System.Text.Json;
using core.logging;

namespace leagues.bots
{
    /// <summary>
    /// The saved text of a board: an array of its bots, each tagged with its kind under "$type". Reading knows only
    /// the three bot kinds of <see cref="Kinds"/>: a tag names an entry of that table, never a type to be looked up,
    /// so stored text can make nothing but these bots.
    /// </summary>
    public static class LeagueUnitJson
    {
        /// <summary>
        /// The property that picks the maker on reading; an element without it, or with a tag that
        /// is not a string, is skipped.
        /// </summary>
        public const string TYPE_TAG = "$type";
        /// <summary>
        /// Fixed text of the save format, not the C# namespace of the classes. Changing it would
        /// make KindName return null for the tags already saved, and their bots would be skipped.
        /// </summary>
        public const string TYPE_NAMESPACE = "Leagues.Bots.Types.";
        /// <summary>
        /// Written after the comma of a tag but not compared on reading, since KindName cuts it
        /// off.
        /// </summary>
        public const string MODULE_NAME = "DomeShot";

        /// <summary>
        /// Takes the upper limit before the lower one, the order in which ReadOne passes them.
        /// </summary>
        private delegate BaseLeagueUnit Maker(LeagueUnitData data, int upper, int lower);

        /// <summary>
        /// The keys are class names, the same names TagOf writes. Renaming a bot class therefore
        /// changes the saved format, and a kind missing here can be written but is skipped when
        /// read back.
        /// </summary>
        private static readonly Dictionary<string, Maker> Kinds = new(StringComparer.Ordinal)
        {
            [nameof(IdleBot)] = static (d, _, _) => new IdleBot(d),
            [nameof(RandomBot)] = static (d, u, l) => new RandomBot(d, u, l),
            [nameof(KetchupRandomBot)] = static (d, u, l) => new KetchupRandomBot(d, u, l),
        };

        private static readonly JsonWriterOptions Indented = new() { Indented = true };

        /// <summary>The tag of a unit's kind, "Leagues.Bots.Types.RandomBot, DomeShot".</summary>
        public static string TagOf(BaseLeagueUnit unit) => TYPE_NAMESPACE + unit.GetType().Name + ", " + MODULE_NAME;

        /// <summary>
        /// Writes the bots in list order, which Read keeps. A unit's UnitData must not be null, as
        /// its fields are read unchecked.
        /// </summary>
        public static string Write(IReadOnlyList<BaseLeagueUnit> bots)
        {
            using var stream = new MemoryStream();
            // The writer has its own inner scope because it buffers: disposing it flushes the
            // closing bracket into the stream before the stream is turned into text.
            using (var w = new Utf8JsonWriter(stream, Indented))
            {
                w.WriteStartArray();
                foreach (BaseLeagueUnit bot in bots)
                {
                    // The player's row is not part of the save; its tag would have no maker in
                    // Kinds and would be reported as damage on the next read.
                    if (bot == null || bot is PlayerUnit) continue;
                    w.WriteStartObject();
                    w.WriteString(TYPE_TAG, TagOf(bot));
                    // Kinds without limits leave both numbers out; ReadOne then passes 0 for each,
                    // which the IdleBot maker ignores.
                    if (bot is RandomBot random)
                    {
                        w.WriteNumber("_upperRandomLimit", random._upperRandomLimit);
                        w.WriteNumber("_lowerRandomLimit", random._lowerRandomLimit);
                    }
                    LeagueUnitData d = bot.UnitData;
                    w.WriteStartObject("UnitData");
                    w.WriteNumber("Rank", d.Rank);
                    w.WriteNumber("MaxLevel", d.MaxLevel);
                    w.WriteNumber("Level", d.Level);
                    w.WriteNumber("Points", d.Points);
                    w.WriteBoolean("IsBot", d.IsBot);
                    w.WriteString("Name", d.Name);
                    // A missing country is kept as null rather than as text, so that after reading
                    // the saver can tell it is missing and draw one.
                    if (d.Country == null) w.WriteNull("Country");
                    else w.WriteString("Country", d.Country);
                    w.WriteEndObject();
                    // VisiblePoints and TotalLevel are written but not read back; a loaded bot is
                    // built from its unit data and limits alone.
                    w.WriteNumber("VisiblePoints", bot.VisiblePoints);
                    w.WriteNumber("TotalLevel", bot.TotalLevel);
                    w.WriteEndObject();
                }
                w.WriteEndArray();
            }
            return Encoding.UTF8.GetString(stream.ToArray());
        }

        /// <summary>The bots of a saved text; null when the text is no array at all. Elements that cannot be read are skipped and logged.</summary>
        public static List<BaseLeagueUnit> Read(string text) => Read(text, out _);

        /// <summary>
        /// The bots of a saved text, as <see cref="Read(string)"/>; <paramref name="damage"/> says what of the text
        /// could not be read (null when all of it was).
        /// </summary>
        public static List<BaseLeagueUnit> Read(string text, out string damage)
        {
            damage = null;
            JsonDocument doc;
            try
            {
                // Parse throws ArgumentNullException on null, which the catch below does not
                // cover; replacing null with empty text turns it into an ordinary JsonException.
                doc = JsonDocument.Parse(text ?? string.Empty);
            }
            catch (JsonException e)
            {
                EngineLog.Warning("League board: the saved bots cannot be read (" + e.Message + "); a new board is made.");
                damage = "the text is no JSON";
                return null;
            }
            // Elements are views into the document and must not be used after it is disposed.
            // ReadOne copies numbers and strings out, so the returned bots do not depend on it.
            using (doc)
            {
                if (doc.RootElement.ValueKind != JsonValueKind.Array)
                {
                    EngineLog.Warning("League board: the saved bots are not a list; a new board is made.");
                    damage = "the text is no list of bots";
                    return null;
                }
                var bots = new List<BaseLeagueUnit>();
                var skipped = new List<string>();
                // Counts skipped elements too, so a reported index is the position in the saved
                // array, not in the returned list.
                int index = 0;
                foreach (JsonElement element in doc.RootElement.EnumerateArray())
                {
                    BaseLeagueUnit bot = ReadOne(element, out string problem);
                    if (bot != null) bots.Add(bot);
                    else
                    {
                        EngineLog.Warning("League board: saved bot " + index + " is skipped: " + problem + ".");
                        skipped.Add("bot " + index + ": " + problem);
                    }
                    index++;
                }
                // Two bad elements give, for example, "bot 2: no name; bot 5: no unit data". The
                // list is still returned, even if it is empty.
                if (skipped.Count > 0) damage = string.Join("; ", skipped);
                return bots;
            }
        }

        /// <summary>The class name a tag names ("Leagues.Bots.Types.IdleBot, Any.Module" gives "IdleBot"); null for a tag of another namespace.</summary>
        public static string KindName(string tag)
        {
            // The comparison is ordinal and case-sensitive. "Leagues.Bots.Types.RandomBot" without
            // a module gives "RandomBot", while "Other.RandomBot" gives null.
            if (string.IsNullOrEmpty(tag)) return null;
            int comma = tag.IndexOf(',');
            string typeName = (comma >= 0 ? tag[..comma] : tag).Trim();
            return typeName.StartsWith(TYPE_NAMESPACE, StringComparison.Ordinal) ? typeName[TYPE_NAMESPACE.Length..] : null;
        }

        /// <summary>
        /// Builds one bot, or returns null with the reason in problem; a non-null bot comes with a
        /// null problem. Structure and tag are checked first, so no maker runs for an element of
        /// unknown kind.
        /// </summary>
        private static BaseLeagueUnit ReadOne(JsonElement e, out string problem)
        {
            problem = null;
            if (e.ValueKind != JsonValueKind.Object) { problem = "not an object"; return null; }
            if (!e.TryGetProperty(TYPE_TAG, out JsonElement tag) || tag.ValueKind != JsonValueKind.String) { problem = "no type tag"; return null; }
            string kind = KindName(tag.GetString());
            if (kind == null || !Kinds.TryGetValue(kind, out Maker make)) { problem = "unknown type tag '" + tag.GetString() + "'"; return null; }
            if (!e.TryGetProperty("UnitData", out JsonElement u) || u.ValueKind != JsonValueKind.Object) { problem = "no unit data"; return null; }
            try
            {
                // Unusable fields get defaults instead of failing the bot: levels 1, rank 0,
                // points 0, IsBot true, country null. Negative points are raised to 0.
                var data = new LeagueUnitData(Int(u, "MaxLevel", 1), Int(u, "Level", 1), Text(u, "Name"), Bool(u, "IsBot", true), Text(u, "Country"))
                {
                    Rank = Int(u, "Rank", 0),
                    Points = Math.Max(0f, Float(u, "Points")),
                };
                // The name is the one field without a default, as the saver uses names to keep the
                // bots of a board distinct.
                if (string.IsNullOrEmpty(data.Name)) { problem = "no name"; return null; }
                return make(data, Int(e, "_upperRandomLimit", 0), Int(e, "_lowerRandomLimit", 0));
            }
            catch (Exception ex) when (ex is InvalidOperationException or FormatException)
            {
                problem = ex.Message;
                return null;
            }
        }

        /// <summary>
        /// Gives the fallback for a missing property, a value of another type, a fraction such as
        /// 2.5 or a number outside the int range.
        /// </summary>
        private static int Int(JsonElement e, string name, int fallback) =>
            e.TryGetProperty(name, out JsonElement v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i) ? i : fallback;

        /// <summary>
        /// The finite check matters because a huge literal such as 1e999 can parse as infinity; it
        /// becomes 0 here.
        /// </summary>
        private static float Float(JsonElement e, string name) =>
            e.TryGetProperty(name, out JsonElement v) && v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float f) && float.IsFinite(f) ? f : 0f;

        /// <summary>
        /// Takes true and false literals only; the text "true" or the number 1 gives the fallback.
        /// </summary>
        private static bool Bool(JsonElement e, string name, bool fallback) =>
            e.TryGetProperty(name, out JsonElement v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : fallback;

        private static string Text(JsonElement e, string name) =>
            e.TryGetProperty(name, out JsonElement v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
    }
}
