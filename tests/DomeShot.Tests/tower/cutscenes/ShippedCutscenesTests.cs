/*
 * Checks the shipped cutscene and speech data against what the game asks for, without playing any
 * of it. The two data sweeps walk over the keys or matches in use, look up each entry and its
 * texts, and gather the failures in a list that is asserted empty at the end, so one run reports
 * them together. The last test checks that leagues and cutscene places line up, which the lookup
 * by league number depends on. Each test opens a TestHost before it reads the shipped data.
 */
using data.catalogue;
using data.save;
using platform.localization;
using tower.cutscenes;

namespace DomeShot.Tests.Tower.Cutscenes
{
    /// <summary>Every scene the game can start is in the shipped file, short, within the slots, and said in both languages.</summary>
    public sealed class ShippedCutscenesTests
    {
        [Fact]
        public void Every_key_the_game_starts_has_a_scene_of_two_to_five_translated_lines()
        {
            using var host = new TestHost();
            CutsceneDataDistributor shipped = CutsceneDataDistributor.Current;
            var problems = new List<string>();
            foreach (CutsceneKey key in CutsceneDataDistributor.KeysInUse())
            {
                string name = $"{key.Place} {key.CutsceneIndex}";
                CutsceneSimple scene = shipped.GetCutscene(key);
                if (scene == null)
                {
                    // A missing scene is noted and skipped, because the checks below would fail on
                    // null and hide the problems of later keys.
                    problems.Add(name + ": no scene");
                    continue;
                }
                // Both bounds are allowed: 2 and 5 lines pass, 1 and 6 are reported.
                if (scene.LineDatas.Count is < 2 or > 5) problems.Add($"{name}: {scene.LineDatas.Count} lines");
                if (scene.CharactersOnStartLeft.Count > CutsceneDialogViews.SlotsPerSide || scene.CharactersOnStartRight.Count > CutsceneDialogViews.SlotsPerSide)
                    problems.Add(name + ": more characters than slots");
                // Looks each line up once per language under the cutscene prefix plus its key. A
                // text that is found but blank counts as missing too.
                foreach (CutsceneLineData line in scene.LineDatas)
                    foreach (string language in new[] { "English", "Russian" })
                        if (!Localization.Tables.TryTranslate(CutsceneController.CUTSCENE_LOCALIZATION_LIST + line.TextKey, language, out string text) || string.IsNullOrWhiteSpace(text))
                            problems.Add($"{name}: no {language} text for {line.TextKey}");
            }
            Assert.True(problems.Count == 0, string.Join("\n", problems));
        }

        [Fact]
        public void Every_tower_match_has_its_opponents_lines_in_both_languages()
        {
            using var host = new TestHost();
            var speech = match_ui.hud.SpeechConfigData.Current;
            var problems = new List<string>();
            // The upper bound is included because the method returns the highest phase index, not
            // a count: a maximum of 3 means the four phases 0 to 3.
            foreach (data.configs.LeaguesType league in Enum.GetValues<data.configs.LeaguesType>())
                for (int phase = 0; phase <= global::tower.TowerData.GetMaxPhaseIndexInLeague(league); phase++)
                {
                    // Speech entries are numbered one above the league's enum value, so the league
                    // with value 0 is looked up as 1.
                    match_ui.hud.SpeechMatch lines = speech.Find(1 + (int)league, phase);
                    if (lines == null)
                    {
                        problems.Add($"{league} {phase}: no lines");
                        continue;
                    }
                    string[] keys =
                    {
                        lines.PlayerFirstGoalTextKey, lines.PlayerSecondGoalTextKey, lines.PlayerThirdGoalTextKey, lines.EnemyFirstGoalTextKey,
                        lines.EnemySecondGoalTextKey, lines.EnemyThirdGoalTextKey, lines.PlayerSuperKickTextKey, lines.EnemySuperKickTextKey,
                    };
                    // Checks the eight keys of a match, three goals and a super kick for each
                    // side, so a single untranslated key is reported by name.
                    foreach (string key in keys)
                        foreach (string language in new[] { "English", "Russian" })
                            if (!Localization.Tables.TryTranslate(speech.TermOf(key), language, out string text) || string.IsNullOrWhiteSpace(text))
                                problems.Add($"{league} {phase}: no {language} text for {key}");
                }
            Assert.True(problems.Count == 0, string.Join("\n", problems));
        }

        [Fact]
        public void The_league_scenes_follow_the_league_order_and_a_tower_match_asks_for_its_league()
        {
            using var host = new TestHost();
            // Counts distinct places, not keys, since one place can have several scenes.
            Assert.Equal(12, CutsceneDataDistributor.KeysInUse().Select(k => k.Place).Distinct().Count());
            // Compares names after shifting the league's number by PLACE_OFFSET. Inserting or
            // reordering a member in just one of the two enums breaks the match and fails here,
            // where a cast alone would silently pick another place.
            foreach (data.configs.LeaguesType league in Enum.GetValues<data.configs.LeaguesType>())
                Assert.Equal(league.ToString(), ((CutscenePlace)((int)league + CutsceneController.PLACE_OFFSET)).ToString());
            Assert.Contains(new CutsceneKey(CutscenePlace.Study, 6), CutsceneDataDistributor.KeysInUse());
            Assert.Contains(new CutsceneKey(CutscenePlace.Legendary, 8), CutsceneDataDistributor.KeysInUse());
        }
    }
}
