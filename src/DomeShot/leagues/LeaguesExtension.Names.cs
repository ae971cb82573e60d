using configs.Constants;
using data.configs;
using data.save;
using platform.localization;

namespace leagues
{
    /// <summary>League names and the word for points, shared by the league screens and the tower's.</summary>
    public static partial class LeaguesExtension
    {
        public const string RUSSIAN = "Russian";

        public static string CurrentLeagueName =>
            GetLeagueName(EnumText.NameOf((LeaguesType)(GetData.IsInitialized ? GetData.Get<LeaguesData>().GetCurrentLeague() : 0)));

        public static string GetLeagueName(string leaguesType) =>
            Localization.Translate(TranslationKeyConstants.Leagues.LEAGUES_NAME_TRANSLATION_KEY + leaguesType);

        public static string GetLeagueNameDirtyDoze(string leaguesType) =>
            Localization.Translate(TranslationKeyConstants.Leagues.LEAGUES_NAME_TRANSLATION_DIRTY_DOZEN_KEY + leaguesType);

        public static string GetPointNameByCount(int count) => Localization.Translate(GetPointKeyByCount(count, Localization.CurrentLanguage));

        /// <summary>Russian takes one of three forms by the count's last digit, the teens all taking the plain one.</summary>
        public static string GetPointKeyByCount(int count, string language) =>
            language == RUSSIAN ? GetAdaptKey(AdaptCount(count)) : TranslationKeyConstants.Leagues.POINTS_TRANSLATION_KEY;

        private static int AdaptCount(int count) => count <= 20 ? count : count % 10;

        private static string GetAdaptKey(int k) => k switch
        {
            1 => TranslationKeyConstants.Leagues.POINTS_ONE_TRANSLATION_KEY,
            2 or 3 or 4 => TranslationKeyConstants.Leagues.POINTS_FEW_TRANSLATION_KEY,
            _ => TranslationKeyConstants.Leagues.POINTS_TRANSLATION_KEY,
        };
    }
}
