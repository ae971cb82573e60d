using data.save;

namespace DomeShot.Tests.Tower.Cutscenes
{
    /// <summary>The developer tools' rewrite of the watched-scene record, for a league switch and for a tower restart.</summary>
    public sealed class CutsceneRecordTests
    {
        private static CutsceneKey K(int place, int index) => new((CutscenePlace)place, index);

        public static TheoryData<CutsceneKey, CutsceneKey[]> Overrides => new()
        {
            // Switching to league place 3 keeps the places before it and marks place 2 as the last seen.
            { K(3, 0), new[] { K(1, 0), K(1, 1), K(2, 0), K(2, 10) } },
            // Restarting place 3's tower keeps every lobby story (index 0) and forgets its tower opening and later places' rest.
            { K(3, 1), new[] { K(1, 0), K(1, 1), K(2, 0), K(3, 0), K(4, 0), K(2, 10) } },
        };

        [Theory]
        [MemberData(nameof(Overrides))]
        public void The_override_keeps_what_comes_before_the_key_and_names_the_place_before_it_last(CutsceneKey key, CutsceneKey[] expected)
        {
            var record = new CutsceneData();
            record.InitializeDefaultData(null);
            foreach (CutsceneKey k in new[] { K(1, 0), K(1, 1), K(2, 0), K(3, 0), K(3, 1), K(4, 0) }) record.AddShowedCutscene(k);

            record.OverrideShowedCutscenesToCurrent(key);

            var save = new Save();
            record.SaveData(save);
            Assert.Equal(expected, save.CutsceneSave.ShowedCutscenes);
            Assert.Equal(CutscenePlace.StreetGang, record.GetLastShowedPlace());
            Assert.False(record.IsCutsceneShowed(key));
        }

        [Fact]
        public void Keys_differ_by_place_and_by_index_and_a_new_record_has_seen_nothing()
        {
            var record = new CutsceneData();
            record.InitializeDefaultData(null);
            Assert.Equal(CutscenePlace.CutscenesDontShow, record.GetLastShowedPlace());
            Assert.False(record.IsCutsceneShowed(K(0, 0)));

            record.AddShowedCutscene(K(4, 2));
            Assert.False(record.IsCutsceneShowed(K(4, 3)));
            Assert.False(record.IsCutsceneShowed(K(5, 2)));
            Assert.True(record.IsCutsceneShowed(K(4, 2)));
        }
    }
}
