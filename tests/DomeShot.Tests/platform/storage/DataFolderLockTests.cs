/*
 * Checks that a data folder can be held by one game at a time, and how DataFolderLock.Acquire
 * answers when it cannot take the lock. Acquire reports its outcome through State, and disposing a
 * lock releases the folder.
 */
using platform.storage;

namespace DomeShot.Tests.Platform.Storage
{
    public class DataFolderLockTests
    {
        [Fact]
        public void A_second_game_on_the_folder_is_refused_until_the_first_lets_go()
        {
            using var host = new TestHost();
            string folder = Path.Combine(host.DataFolder, "game");

            using (DataFolderLock first = DataFolderLock.Acquire(folder))
            {
                Assert.Equal(DataFolderLockState.Held, first.State);
                // Listed while the first lock is held, so its own files are included. The refused
                // attempt must neither add nor remove an entry.
                string[] before = Directory.GetFileSystemEntries(folder);

                using DataFolderLock second = DataFolderLock.Acquire(folder);
                Assert.Equal(DataFolderLockState.InUse, second.State);
                Assert.False(second.IsHeld);
                Assert.Equal(before, Directory.GetFileSystemEntries(folder));
            }

            using DataFolderLock later = DataFolderLock.Acquire(folder);
            Assert.Equal(DataFolderLockState.Held, later.State);
        }

        /// <summary>
        /// Unavailable is kept apart from InUse: no other game is there, so play can go on without
        /// a lock. Problem says why, and the file in the way stays untouched.
        /// </summary>
        [Fact]
        public void A_file_where_the_folder_should_be_leaves_the_game_unlocked_but_running()
        {
            using var host = new TestHost();
            string notAFolder = Path.Combine(host.DataFolder, "taken");
            File.WriteAllText(notAFolder, "someone else's file");

            using DataFolderLock attempt = DataFolderLock.Acquire(notAFolder);
            Assert.Equal(DataFolderLockState.Unavailable, attempt.State);
            Assert.False(string.IsNullOrEmpty(attempt.Problem));
            Assert.Equal("someone else's file", File.ReadAllText(notAFolder));
        }
    }
}
