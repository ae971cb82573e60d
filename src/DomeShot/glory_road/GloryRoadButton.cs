namespace gloryRoad
{
    /// <summary>
    /// The lobby's glory-road button, as far as the after-match screens ask it. Until the glory road exists no
    /// reward is ever ready and no dialog opens.
    /// </summary>
    public static class GloryRoadButton
    {
        public static bool CanGetReward() => false;

        public static void ShowGloryRoadDialog(bool openReward, bool isDebriefing) { }
    }
}
