/*
 * Checks that the sprite ids the super kicks use are known to the default art library, from two
 * directions. NamedIds scans source and data text for quoted ids and feeds them one by one to a
 * theory, while a companion fact proves that the scan found something. The pool test starts a real
 * match, copies the pooled super kick templates and asks ShownSprites which ids their components
 * hold. The text scan catches ids that are written out; the pool test catches what the built
 * objects really carry.
 */
using System.Text.RegularExpressions;
using core.pool;
using DomeShot.Art;
using DomeShot.Tests.Match;
using match_ui.effects;
using platform.engine;
using platform.render;
using platform.render.skeleton;

namespace DomeShot.Tests.Combat.SuperKicks
{
    /// <summary>Every picture the super kicks show is painted: a missing one would show the checkerboard in play.</summary>
    public class SuperKickArtTests
    {
        /// <summary>
        /// Group 1 is the id without its quotes. The closing quote must follow directly, so an id
        /// with a capital letter, a dot or an interpolation hole is not matched.
        /// </summary>
        private static readonly Regex SpriteLiteral = new("\"((?:fx|icon|proj|ui|ball|weapon)/[a-z0-9_/]+)\"", RegexOptions.Compiled);

        private static string RepoRoot()
        {
            // Climbs from the test binaries to the folder holding the solution file; dir ends as
            // null when no parent has it.
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "DomeShot.sln"))) dir = dir.Parent;
            Assert.NotNull(dir);
            return dir.FullName;
        }

        /// <summary>Every sprite id written out in the super kicks' code and data, with the file that names it.</summary>
        public static IEnumerable<object[]> NamedIds()
        {
            string root = RepoRoot();
            string src = Path.Combine(root, "src", "DomeShot");
            string data = Path.Combine(src, "Resources", "dataFiles");
            IEnumerable<string> files = Directory.EnumerateFiles(Path.Combine(src, "combat", "superkicks"), "*.cs", SearchOption.AllDirectories)
                .Concat(Directory.EnumerateFiles(Path.Combine(data, "superkick"), "*.json"))
                .Concat(Directory.EnumerateFiles(data, "*SuperKick*.json"))
                .Concat(new[] { "effectBallsConfig.json", "hammerConfig.json" }.Select(n => Path.Combine(data, n)));
            // DistinctBy keeps the first file that names an id. Code files are listed before data
            // files, so an id found in both is reported under its code file.
            return files.Distinct()
                .SelectMany(file => SpriteLiteral.Matches(File.ReadAllText(file)).Select(m => (id: m.Groups[1].Value, file: Path.GetRelativePath(root, file))))
                .DistinctBy(x => x.id)
                .Select(x => new object[] { x.id, x.file });
        }

        [Theory]
        [MemberData(nameof(NamedIds))]
        public void Every_sprite_id_the_code_and_data_name_is_painted(string id, string namedIn)
        {
            Assert.True(ArtLibrary.Default.HasSprite(id), id + " (named in " + namedIn + ") is not painted");
        }

        [Fact]
        public void The_names_are_found_at_all()
        {
            // A scan that reads nothing would pass the table above with no rows.
            Assert.Contains(NamedIds(), row => (string)row[0] == "fx/spiny_shell");
            // Since code files come first, a row ending in .json means the data was read and names
            // an id that the code does not.
            Assert.Contains(NamedIds(), row => ((string)row[1]).EndsWith(".json", StringComparison.Ordinal));
        }

        [Fact]
        public void Every_pooled_super_kick_object_shows_only_painted_sprites()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            var missing = new SortedSet<string>(StringComparer.Ordinal);
            var scratch = new GameObject("Scratch");
            int looked = 0;
            foreach (PoolItem item in PoolManager.Instance.PoolItems)
            {
                // A null Poolable or a type without a namespace makes the chain null, which is not
                // true, so the item is skipped. The prefix also lets in nested namespaces such as
                // combat.superkicks.objects.
                if (item.Poolable?.GetType().Namespace?.StartsWith("combat.superkicks", StringComparison.Ordinal) != true) continue;
                // Copies hang under one scratch object, so a single Destroy clears them and the
                // pool's templates stay untouched.
                GameObject copy = GameObject.Instantiate(item.Template, scratch.Transform);
                foreach (string id in ShownSprites(copy))
                    if (!ArtLibrary.Default.HasSprite(id)) missing.Add(item.Template.Name + ": " + id);
                looked++;
            }
            GameObject.Destroy(scratch);
            // Without this floor, a changed namespace or an empty pool would leave missing empty
            // and the test would pass having looked at nothing.
            Assert.True(looked >= 10, "the super kicks' templates are in the pool");
            Assert.True(missing.Count == 0, "not painted: " + string.Join(", ", missing));
        }

        private static IEnumerable<string> ShownSprites(GameObject go)
        {
            foreach (SpriteRenderer r in go.GetComponentsInChildren<SpriteRenderer>(true)) yield return r.SpriteId;
            foreach (ParticleEmitter p in go.GetComponentsInChildren<ParticleEmitter>(true)) yield return p.SpriteId;
            // The animation keeps its two sprites as plain ids, and a renderer holds one id at a
            // time, so both are read from the fields.
            foreach (combat.superkicks.objects.SpinyBallAnimation a in go.GetComponentsInChildren<combat.superkicks.objects.SpinyBallAnimation>(true))
            {
                yield return a._idle;
                yield return a._dealDamage;
            }
            foreach (SkeletonAnimation s in go.GetComponentsInChildren<SkeletonAnimation>(true))
            {
                if (s.SkeletonData == null) continue;
                // Walks all skins, not just the one being worn, because a later skin change could
                // bring up any attachment.
                foreach (SkinData skin in s.SkeletonData.Skins)
                foreach (Dictionary<string, AttachmentData> slot in skin.Attachments.Values)
                foreach (AttachmentData a in slot.Values)
                    yield return a.Sprite;
            }
        }
    }
}
