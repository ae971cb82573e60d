using bots;
using configs.Constants;
using core.logging;
using data.configs;
using data.prefs;
using data.save;
using platform.engine;
using platform.storage;

namespace leagues.bots
{
    /// <summary>Reads, makes and writes the league board's bots under its preference key.</summary>
    public class LeagueUnitSaver
    {
        public const string DEFAULT_COUNTRY = "United States";

        private ItemsCountry itemsCountry;

        public virtual string GetDataName() => PreferenceKeyCatalogue.Leagues.LEAGUE_UNIT_SAVE;

        public void SetItemsCountry(ItemsCountry countries) => itemsCountry = countries;

        /// <summary>
        /// The saved bots, repaired and topped up to a full board; a new board when none is saved or it cannot be
        /// read. A saved text with anything unreadable is kept aside and reported before it is written over.
        /// </summary>
        public List<BaseLeagueUnit> GetBots()
        {
            if (!Prefs.HasKey(GetDataName())) return CreateBots();
            return LoadData() ?? CreateBots();
        }

        public void SaveData(IReadOnlyList<BaseLeagueUnit> bots)
        {
            Prefs.Write(GetDataName(), LeagueUnitJson.Write(bots));
        }

        public void DeleteSave()
        {
            Prefs.DeleteKey(GetDataName());
            Preferences.Save();
        }

        private List<BaseLeagueUnit> LoadData()
        {
            Prefs.Read(GetDataName(), out string text);
            List<BaseLeagueUnit> bots = LeagueUnitJson.Read(text, out string damage);
            // An empty text is a board never written, not a damaged one.
            if (damage != null && !string.IsNullOrEmpty(text))
                StoredTextKeeper.Keep(GetDataName(), text, $"League board: the saved bots could not all be read ({damage})",
                    bots == null ? "a new board is made" : "the board is topped up");
            if (bots == null) return null;
            bool changed = false;
            if (itemsCountry != null)
                foreach (BaseLeagueUnit bot in bots)
                    if (bot.UnitData.Country == null)
                    {
                        bot.UnitData.Country = RandomCountry();
                        changed = true;
                    }
            if (bots.Count > LeagueConstants.BOTS_COUNT)
            {
                bots.RemoveRange(LeagueConstants.BOTS_COUNT, bots.Count - LeagueConstants.BOTS_COUNT);
                changed = true;
            }
            if (bots.Count < LeagueConstants.BOTS_COUNT)
            {
                EngineLog.Warning($"League board: {bots.Count} saved bots; the board is topped up to {LeagueConstants.BOTS_COUNT}.");
                AddBots(bots);
                changed = true;
            }
            if (changed) SaveData(bots);
            return bots;
        }

        /// <summary>A new board for the current league, saved at once.</summary>
        public List<BaseLeagueUnit> CreateBots()
        {
            var bots = new List<BaseLeagueUnit>(LeagueConstants.BOTS_COUNT);
            AddBots(bots);
            SaveData(bots);
            return bots;
        }

        // Fills the board up from the league's configuration, from the first bot it lacks; no name is used twice.
        private void AddBots(List<BaseLeagueUnit> bots)
        {
            var league = (LeaguesType)(GetData.IsInitialized ? GetData.Get<LeaguesData>().GetCurrentLeague() : 0);
            List<BotsParameters> parameters = LeaguesBotsConfig.Current.GetBotsConfig(league)?.BotsParameters;
            var taken = new HashSet<string>(StringComparer.Ordinal);
            foreach (BaseLeagueUnit bot in bots) taken.Add(bot.UnitData.Name);
            List<string> names = FreeNames(taken);
            for (int i = bots.Count; i < LeagueConstants.BOTS_COUNT; i++)
            {
                BotsParameters p = parameters != null && i < parameters.Count && parameters[i] != null ? parameters[i] : new BotsParameters(0, 0, BotsType.IdleBot);
                string name = TakeName(names, taken);
                bots.Add(CreateBot(p, name, RandomCountry()));
            }
        }

        private static BaseLeagueUnit CreateBot(BotsParameters p, string name, string country) => p.BotsType switch
        {
            BotsType.RandomBot => new RandomBot(p, name, country),
            BotsType.KetchupRandomBot => new KetchupRandomBot(p, name, country),
            _ => new IdleBot(name, country),
        };

        private static List<string> FreeNames(HashSet<string> taken)
        {
            if (AiNames.Names == null) AiNames.ReadCsv();
            var names = new List<string>();
            foreach (string name in AiNames.Names ?? Array.Empty<string>())
                if (!string.IsNullOrEmpty(name) && !taken.Contains(name) && !names.Contains(name)) names.Add(name);
            return names;
        }

        // A random nickname out of the list; once the list runs dry, a made-up one that no bot of the board has.
        private static string TakeName(List<string> names, HashSet<string> taken)
        {
            string name;
            if (names.Count > 0)
            {
                int index = GameRandom.Range(0, names.Count);
                name = names[index];
                names.RemoveAt(index);
            }
            else
            {
                EngineLog.Warning("League board: too few nicknames; a bot gets a made-up name.");
                do name = AiNames.GENERATED_NAME_PREFIX + GameRandom.Range(1000, 10000);
                while (taken.Contains(name));
            }
            taken.Add(name);
            return name;
        }

        private string RandomCountry()
        {
            var all = new List<string>();
            if (itemsCountry?.Сontinents != null)
                foreach (Сontinent continent in itemsCountry.Сontinents)
                    if (continent?.Country != null)
                        foreach (Country c in continent.Country)
                            if (!string.IsNullOrEmpty(c?.Name)) all.Add(c.Name);
            if (itemsCountry?.Countries != null)
                foreach (Country c in itemsCountry.Countries)
                    if (!string.IsNullOrEmpty(c?.Name)) all.Add(c.Name);
            if (all.Count > 0) return all[GameRandom.Range(0, all.Count)];
            EngineLog.Warning("League board: no country list; the bot plays for " + DEFAULT_COUNTRY + ".");
            return DEFAULT_COUNTRY;
        }
    }

    /// <summary>The tournament board's bots, under their own key.</summary>
    public sealed class TournamentUnitSaver : LeagueUnitSaver
    {
        public override string GetDataName() => PreferenceKeyCatalogue.Leagues.TOURNAMENT_UNIT_SAVE;
    }
}
