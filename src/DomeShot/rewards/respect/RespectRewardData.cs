/*
 * Holds the respect track's progress in memory and moves it to and from Preferences. Creating an
 * object reads the four stored numbers and adds the waiting points to the current ones, in memory
 * only. From then on the owner changes the properties freely, and nothing reaches storage until it
 * calls SaveData.
 */
using configs.Constants;
using platform.storage;

namespace rewards.respect
{
    /// <summary>The respect track's progress in four preferences; points earned but not yet shown wait in <see cref="AddedPoints"/>.</summary>
    public sealed class RespectRewardData
    {
        public const string CURRENT_STAGE_SAVE = PreferenceKeyCatalogue.Rewards.CURRENT_STAGE_SAVE;
        public const string CURRENT_POINTS_SAVE = PreferenceKeyCatalogue.Rewards.CURRENT_POINTS_SAVE;
        public const string POINTS_FOR_OPEN_NEXT_SAVE = PreferenceKeyCatalogue.Rewards.POINTS_FOR_OPEN_NEXT_SAVE;
        public const string ADDED_POINTS_SAVE = PreferenceKeyCatalogue.Rewards.ADDED_POINTS_SAVE;

        public int CurrentStage { get; set; }
        public int CurrentPoints { get; set; }
        public int PointsForOpenNext { get; set; }
        public int AddedPoints { get; set; }

        /// <summary>Reads the record and folds the points not yet shown into the stage at once.</summary>
        public RespectRewardData()
        {
            InitData();
            // Stored points 10 with 3 waiting become 13 and 0. Preferences still hold 10 and 3
            // until SaveData runs, so a second object created before that folds the same 3 again.
            CurrentPoints += AddedPoints;
            AddedPoints = 0;
        }

        public void InitData()
        {
            CurrentStage = Preferences.GetInt(CURRENT_STAGE_SAVE, 0);
            CurrentPoints = Preferences.GetInt(CURRENT_POINTS_SAVE, 0);
            PointsForOpenNext = Preferences.GetInt(POINTS_FOR_OPEN_NEXT_SAVE, 0);
            AddedPoints = Preferences.GetInt(ADDED_POINTS_SAVE, 0);
        }

        public void SaveData()
        {
            Write(CURRENT_STAGE_SAVE, CurrentStage);
            Write(CURRENT_POINTS_SAVE, CurrentPoints);
            Write(POINTS_FOR_OPEN_NEXT_SAVE, PointsForOpenNext);
            Write(ADDED_POINTS_SAVE, AddedPoints);
        }

        /// <summary>
        /// Saves after each key, so one SaveData call flushes the preferences four times.
        /// </summary>
        private static void Write(string key, int value)
        {
            Preferences.SetInt(key, value);
            Preferences.Save();
        }
    }
}
