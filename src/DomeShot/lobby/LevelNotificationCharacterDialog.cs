namespace lobby
{
    /// <summary>The character dialog's arrow badges: the other characters that can level up now.</summary>
    public sealed class LevelNotificationCharacterDialog : CharacterLevelNotification
    {
        public override void UpdateUI()
        {
            base.UpdateUI();
            UpdateNotificationCharacters();
        }
    }
}
