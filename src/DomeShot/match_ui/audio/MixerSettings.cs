namespace match_ui.audio
{
    /// <summary>The mixer's volume parameters and the two levels the game sets them to.</summary>
    public static class MixerSettings
    {
        public const string MASTER_MIXER = "masterVolume";
        public const string SOUND_MIXER = "sfxVolume";
        public const string MUSIC_MIXER = "musicVolume";
        public const float SOUND_ON = 0f;
        public const float SOUND_OFF = -80f;
    }
}
