/*
 * Checks which object the scene look-ups by type, tag and name return, and that they allocate
 * nothing once warmed up. Both tests build small hierarchies of marked and tagged objects and run
 * a host step before searching.
 */
using platform.engine;

namespace DomeShot.Tests.Platform.Engine
{
    public class FindTests
    {
        /// <summary>
        /// Private to this class, so a search by this type can match only objects made by Marked.
        /// </summary>
        private sealed class Marker : Behaviour { }

        /// <summary>
        /// Root "a" with child "a1", root "b", and "kept" moved to the persistent scene when asked; all but "a" carry
        /// a marker and the tag "t". The look-ups go persistent scene first, then depth first, and pass by objects
        /// that are off or destroyed.
        /// </summary>
        [Theory]
        [InlineData("", false, "a1")]
        [InlineData("a1 off", false, "b")]
        [InlineData("a1 off", true, "a1")]
        [InlineData("a off", false, "b")]
        [InlineData("a1 destroyed", false, "b")]
        [InlineData("a1 destroyed", true, "b")]
        [InlineData("kept", false, "kept")]
        [InlineData("a1 off,b off", false, null)]
        public void The_first_match_is_found_in_walk_order(string setup, bool includeInactive, string expected)
        {
            using var host = new TestHost();
            var a = new GameObject("a");
            var a1 = Marked("a1");
            a1.Transform.SetParent(a.Transform, false);
            var b = Marked("b");
            var byName = new Dictionary<string, GameObject> { ["a"] = a, ["a1"] = a1, ["b"] = b };
            // Each step is a name and an action, such as "a1 off". The lone word "kept" has no
            // second word, so it must be tested before words[1] is read.
            foreach (string step in setup.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                string[] words = step.Split(' ');
                if (words[0] == "kept") GameObject.DontDestroyOnLoad(Marked("kept"));
                else if (words[1] == "off") byName[words[0]].SetActive(false);
                else GameObject.Destroy(byName[words[0]]);
            }
            // A step runs before the look-ups so that a requested destroy has taken effect.
            host.Step();

            Assert.Equal(expected, GameObject.FindObjectOfType<Marker>(includeInactive)?.GameObject.Name);
            // The look-ups by tag and name take no includeInactive argument, so they are compared
            // only in the cases that pass by inactive objects.
            if (includeInactive) return;
            Assert.Equal(expected, GameObject.FindWithTag("t")?.Name);
            if (expected != null) Assert.Same(GameObject.FindWithTag("t"), GameObject.Find(expected));
        }

        [Fact]
        public void Look_ups_during_play_allocate_nothing()
        {
            using var host = new TestHost();
            for (int i = 0; i < 40; i++) Marked("m" + i).Transform.SetParent(new GameObject("holder" + i).Transform, false);
            host.Step();
            // This first round is left out of the measurement, so one-time costs such as JIT
            // compilation and static set-up do not count.
            Lookups();

            var before = ThreadAllocations.Start();
            for (int i = 0; i < 10; i++) Lookups();
            Assert.Equal(0, before.Bytes);

            static void Lookups()
            {
                Assert.NotNull(GameObject.FindObjectOfType<Marker>());
                // Last of the 40 marked objects, so the search by name has to pass the others
                // first.
                Assert.NotNull(GameObject.Find("m39"));
                Assert.NotNull(GameObject.FindWithTag("t"));
            }
        }

        private static GameObject Marked(string name)
        {
            var go = new GameObject(name) { Tag = "t" };
            go.AddComponent<Marker>();
            return go;
        }
    }
}
