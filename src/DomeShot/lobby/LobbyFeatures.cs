namespace lobby
{
    /// <summary>
    /// The features the lobby reaches into that are not in the game yet. While a feature is off here, every queue
    /// step, tutorial step and run-time check that belongs to it answers "nothing due", so the lobby never waits on
    /// a screen that cannot open. Whoever builds a feature turns its switch on (and deletes it once nothing reads it).
    /// </summary>
    public static class LobbyFeatures
    {
        /// <summary>The daily-task window and its tutorial.</summary>
        public static bool DailyTasks => true;

        /// <summary>The daily login reward and its button.</summary>
        public static bool DailyReward => true;

        /// <summary>The piggy bank's lobby tutorial and its reminder dialog.</summary>
        public static bool PiggyBankTutorial => true;

        /// <summary>The forced no-ads dialog and the offer dialog that follows it.</summary>
        public static bool Offers => false;

        /// <summary>Boxes in the lobby: the box slot and the first-box focus.</summary>
        public static bool Boxes => true;

        /// <summary>The season pass's start, end and tutorial dialogs.</summary>
        public static bool SeasonPass => true;

        /// <summary>The tower: its reminder and its campaign tutorial in the lobby.</summary>
        public static bool Tower => true;

        /// <summary>The store window and the character selector opened from the lobby's side buttons.</summary>
        public static bool StoreAndCharacters => false;
    }
}
