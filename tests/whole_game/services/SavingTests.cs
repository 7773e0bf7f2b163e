/*
 * Plays, saves and relaunches to check that progress survives lost connections, failed writes and
 * damaged files. Progress can lie in three places: the profile file, its ".bak" backup and the
 * server's copy. Most tests seed these with Prepare or PrepareSynced, change the balance in one
 * launch, break something, and then read LocalSoup, CloudSoup or the balance of another launch.
 * The timings matter throughout: a wait of about a second lets a local save finish, while a push
 * waits for the periodic check unless it is forced.
 */
namespace Corvane.Pallor.WholeGame.Tests.Services;

/// <summary>
/// Tests in one xUnit collection do not run at the same time as each other. The limit used by
/// StopALargerSavePartWay holds for the whole process, not just for the test that sets it.
/// </summary>
[Collection(nameof(FileSizeLimit))]
public sealed class SavingTests : OnlineTest
{
    [Fact]
    public void A_first_launch_needs_the_server_and_later_ones_do_not()
    {
        Phone.Launch(
            game =>
            {
                game.WaitForText("FIRST TIME LAUNCH");
                game.WaitUntil(() => game.FindControl("RETRY") != null);
                Assert.True(game.Sees("NO CONNECTION"));
                // Without a profile and without a server there is nothing to play with, so the
                // dialog offers only another try.
                Assert.Null(game.FindControl("CONTINUE"));
                game.CloseWindow();
            },
            new() { IsOffline = true }
        );

        long soup = Phone.Launch(game => game.ReachMenu().User.TallowSoup);

        Assert.True(soup > 0);
        // The three files are stored as lower-case hexadecimal text. The pattern ends in \z
        // because $ would also accept a line break at the end.
        Assert.All(
            [PROFILE_FILE, "PROD_la.dat", "PROD_ls.dat"],
            name => Assert.Matches(@"^[0-9a-f]+\z", File.ReadAllText(PathOf(name)))
        );
        Assert.Equal($$"""{"DeviceIDs":["{{Phone.DeviceID}}"]}""", File.ReadAllText(PathOf("deviceids")));
        // Now that a profile is stored, the same launch without a connection reaches the menu with
        // the same balance.
        Assert.Equal(soup, Phone.Launch(game => game.ReachMenu().User.TallowSoup, new() { IsOffline = true }));
    }

    [Fact]
    public void Earnings_reach_the_backend_and_come_back_when_the_file_is_lost()
    {
        Prepare(null, null);
        Phone.Launch(game =>
        {
            Earn(game.ReachTitle(), 500);
            game.User.SetCharacterXP(CharacterEnum.LUPIN, 137);
            // The checks come every 10 s, and the extra 0.2 s lets the push itself finish.
            game.Wait(10.2);
        });

        var statistics = Backend.Query(
            "SELECT name, value FROM statistics ORDER BY rowid",
            row => (row.GetString(0), row.GetInt32(1))
        );
        // A push sends the whole set of 23 statistics with the balance first, so adding or
        // reordering one changes this line.
        Assert.Equal((23, ("STAT_CURRENT_TALLOW_SOUP_PROD", 500)), (statistics.Count, statistics[0]));
        // The version that the server reached with the push must have been written back into the
        // device's file. Later launches compare the two.
        Assert.Equal(
            Backend.Value<long>("SELECT data_version FROM accounts"),
            (long)LocalProfile()!["ServerDataVersion"]!
        );

        File.Delete(PathOf(PROFILE_FILE));
        Assert.Equal(
            (500, 137),
            Phone.Launch(game => (game.ReachTitle().User.TallowSoup, game.User.GetCharacterXP(CharacterEnum.LUPIN)))
        );
        // The recovered profile is not just played with but also stored on the device again.
        Assert.Equal(500, LocalSoup);
    }

    [Fact]
    public void Closing_the_window_before_the_profile_is_chosen_harms_neither_copy()
    {
        // The device's copy is at version 0 and the server's was last synced by another device,
        // which together make the game ask the player. The different balances show if either copy
        // overwrites the other.
        Prepare(
            Profile(100, edit: p => p["ServerDataVersion"] = 0),
            Profile(200, edit: p => p["LastSyncedDeviceID"] = "another device")
        );

        Phone.Launch(game =>
        {
            // The preloader appears before a copy is chosen, so closing here must not save a
            // profile that is not settled yet.
            game.WaitFor<ViewPreloaderContent>();
            game.CloseWindow();
        });
        Phone.Launch(game =>
        {
            game.WaitForText("SYNC CONFLICT");
            // The open question is left standing for a whole sync period, in which nothing may be
            // saved or pushed.
            game.Wait(SYNC_SECONDS);
            game.CloseWindow();
        });

        Assert.Equal((100, 200), (LocalSoup, CloudSoup));
    }

    [Fact]
    public void Closing_the_window_during_a_write_keeps_the_latest_change()
    {
        PrepareSynced(100);

        Phone.Launch(game =>
        {
            Earn(game.ReachTitle(), 1);
            // One step lets the save of 101 get under way, so the second earning arrives while it
            // is being written. Closing must then still store 102.
            game.Step();
            Earn(game, 1);
            game.CloseWindow();
        });

        Assert.Equal(102, LocalSoup);
    }

    [Fact]
    public void A_forced_sync_calls_back_only_when_its_own_data_has_arrived()
    {
        PrepareSynced(100);

        Phone.Launch(game =>
        {
            List<long?> seen = [];
            for (int push = 0; push < 3; push++)
            {
                Earn(game.ReachTitle(), 1);
                // The callback reads the server's balance at the moment it is called. The first
                // push leaves at once with 101. The second and third requests come while it is
                // under way and share the next push, which carries 103, so the calls see 101, 103
                // and 103.
                game.App.SaveManager.ForceImmediateUserLocalSaveAndServerSync(() => seen.Add(CloudSoup));
            }

            game.Wait(seconds: 1);
            Assert.Equal([101, 103, 103], seen);
        });
    }

    [Fact]
    public void A_lost_session_restarts_the_game_and_costs_no_progress()
    {
        PrepareSynced(100);

        Phone.Launch(game =>
        {
            game.ReachMenu().Wait(SYNC_SECONDS);
            // The login was good until here, so the next push is the first request to be turned
            // away.
            Backend.Execute("DELETE FROM sessions");
            Earn(game, 1);
            var before = game.App;
            // The push and the event that reports it both fail, and a second fatal error restarts unasked.
            game.ExpectError("Error happened while showing the Fatal Error");
            // The restart builds a new App. The null check skips the moment between the old one
            // and the new one.
            game.WaitUntil(() => game.App != null && game.App != before);
            game.ReachTitle().Wait(SYNC_SECONDS);
        });

        Assert.Equal((101, 101), (LocalSoup, CloudSoup));
    }

    [Fact]
    public void A_write_that_fails_is_reported_and_leaves_the_old_file()
    {
        PrepareSynced(100);

        Phone.Launch(game =>
        {
            game.ReachTitle().Wait(SYNC_SECONDS);
            // A directory under the temporary file's name makes opening that file fail. The
            // profile survives because a save writes there first and replaces the profile only
            // afterwards.
            Directory.CreateDirectory(PathOf(PROFILE_FILE + ".tmp"));
            Earn(game, 1);
            game.WaitForText("UNABLE TO SAVE");
            game.CloseWindow();
        });

        Assert.Equal(100, LocalSoup);
    }

    /// <summary>
    /// Each row names a kind of damage and the balance that must come back. 175 comes from the
    /// device's backup and 150 from the server. 0 means that no usable copy was left.
    /// </summary>
    [Theory]
    [InlineData("backup present and profile missing", 150)]
    [InlineData("backup of another account", 0)]
    [InlineData("tie with the server", 150)]
    [InlineData("truncated", 175)]
    [InlineData("flipped", 175)]
    [InlineData("emptied", 175)]
    [InlineData("set aside", 150)]
    [InlineData("older backup", 150)]
    [InlineData("killed while writing", 175)]
    public void A_damaged_profile_or_an_interrupted_save_costs_no_progress_that_a_copy_holds(string fault, long soup)
    {
        PrepareSynced(100);
        Phone.Launch(game =>
        {
            Earn(game.ReachTitle(), 50);
            // This wait pushes 150. The later 25 get only one second, enough for the local save
            // but too short for the next check, so the device is ahead with 175.
            game.Wait(SYNC_SECONDS);
            Earn(game, 25);
            game.Wait(1);
            game.CloseWindow();
        });
        Assert.Equal((175, 150), (LocalSoup, CloudSoup));

        string file = PathOf(PROFILE_FILE);
        byte[] bytes = File.ReadAllBytes(file);
        switch (fault)
        {
            case "truncated":
                File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
                break;
            case "flipped":
                // The file is hexadecimal text, and the new digit is just as valid. Length and
                // alphabet stay right, so the damage shows only once the content is decoded.
                bytes[0] = (byte)(bytes[0] == '0' ? '1' : '0');
                File.WriteAllBytes(file, bytes);
                break;
            case "emptied":
                File.WriteAllBytes(file, []);
                break;
            case "set aside":
                // As an earlier build left it when killed after it had moved the damaged file away: the profile is
                // missing, and the damaged file says nothing of the backup beside it.
                File.Move(file, file + ".damaged");
                break;
            case "killed while writing":
                StopALargerSavePartWay(bytes);
                break;
            case "older backup":
                File.WriteAllText(file, "not a profile");
                // The backup can be read but holds only 100, so the server's 150 must win over it.
                WriteProfile(PROFILE_FILE + ".bak", Profile(100));
                break;
            case "backup present and profile missing":
                // Deleted by hand, or by a wipe whose second delete failed: the device has no copy.
                File.Delete(file);
                break;
            case "backup of another account":
                // With no copy of this account on the server either, nothing holds its progress any more.
                File.WriteAllText(file, "not a profile");
                // The 500 would be the only progress left to find, and still it must not be taken
                // over: the result is 0.
                WriteProfile(PROFILE_FILE + ".bak", Profile(500, "ANOTHER"));
                Backend.Execute("DELETE FROM user_data");
                break;
            case "tie with the server":
                // As much play as the server's copy, with another balance.
                File.WriteAllText(file, "not a profile");
                // Starting from the server's own copy keeps everything equal except the balance.
                // The expected 150, not 140, shows that the server wins a tie.
                var tie = CloudProfile()!.AsObject();
                tie["TallowSoup"] = 140;
                WriteProfile(PROFILE_FILE + ".bak", tie);
                break;
        }

        Phone.Launch(game =>
        {
            Assert.Equal(soup, game.ReachTitle().User.TallowSoup);
            game.Wait(SYNC_SECONDS);
            game.CloseWindow();
        });
        // Whichever copy was chosen, one sync period later both sides agree on it.
        Assert.Equal((soup, soup), (LocalSoup, CloudSoup));
    }

    /// <summary>
    /// Saves a profile larger than the saved one, and stops every write once its file would outgrow the saved one: a
    /// copy of the saved profile still fits, but the new one is stopped part-way, wherever it is written. Whatever the
    /// save had written when it stopped, the file under the profile's name is untouched.
    /// </summary>
    private void StopALargerSavePartWay(byte[] saved)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Needs a limit on the size of the files that a process writes.");
        // Offline, so that the server stays at 150 and the expected 175 can only come from the
        // device.
        Phone.Launch(
            game =>
            {
                game.ReachTitle().Wait(1);
                // The two unlocks make the profile longer than the saved one, so that the limit
                // cuts off the new file and not a copy of the old.
                game.User.UnlockCharacter(CharacterEnum.LUPIN);
                game.User.UnlockCharacter(CharacterEnum.CELESTA);
                using (new FileSizeLimit(saved.Length))
                {
                    game.App.SaveManager.QueueUserLocalSave();
                    game.WaitForText("UNABLE TO SAVE");
                }
                // Checked before the window closes, while the failed save is the last thing that
                // touched the folder.
                Assert.Equal(saved, File.ReadAllBytes(PathOf(PROFILE_FILE)));
                game.CloseWindow();
            },
            new() { IsOffline = true }
        );
    }

    [Theory]
    [InlineData(FaultyNetwork.FAIL)]
    [InlineData(FaultyNetwork.HANG)]
    [InlineData(FaultyNetwork.RUBBISH)]
    public void Earnings_made_while_the_server_is_out_of_reach_get_there_once_it_answers(string fault)
    {
        PrepareSynced(100);

        Phone.Launch(game =>
        {
            game.Host.Patience = TimeSpan.FromSeconds(3);
            // Lets the launch finish its own syncing first, so the spoiled route meets just the
            // push of the new earning.
            game.ReachTitle().Wait(SYNC_SECONDS);
            Network.Spoil("/api/user-data/update", fault);
            Earn(game, 1);
            game.Wait(3 * SYNC_SECONDS);
            // The failing pushes must not hold up the local save.
            Assert.Equal((101, 100), (LocalSoup, CloudSoup));

            Network.Mend();
            // After three failures in a row the next try is 40 s after the last.
            game.Wait(5 * SYNC_SECONDS);
        });

        Assert.Equal(101, CloudSoup);
    }

    [Fact]
    public void A_refused_push_waits_for_a_change_a_busy_server_is_asked_again_at_the_next_check_and_a_failed_push_waits_longer_each_time()
    {
        const string PUSH = "/api/user-data/update";
        PrepareSynced(100);

        Phone.Launch(game =>
        {
            // Waits one second at a time and notes the time whenever the count of pushes has
            // risen. A time can therefore be up to a second late, which is why the gaps are
            // rounded below.
            List<double> Pushes(double seconds)
            {
                List<double> times = [];
                for (double end = game.Host.Clock.Seconds + seconds; game.Host.Clock.Seconds < end; )
                {
                    int before = Network.Count(PUSH);
                    game.Wait(1);
                    if (Network.Count(PUSH) > before)
                    {
                        times.Add(game.Host.Clock.Seconds);
                    }
                }

                return times;
            }

            game.ReachTitle().Wait(SYNC_SECONDS);
            Network.Spoil(
                PUSH,
                ((int)BackendErrorEnum.REQUEST_TOO_LARGE).ToString(System.Globalization.CultureInfo.InvariantCulture)
            );
            Earn(game, 1);
            // Six checks fit into 60 s, yet there is one push: data refused as too large is not
            // sent again until it changes, as it does below.
            Assert.Single(Pushes(60));
            Earn(game, 1);
            Assert.Single(Pushes(60));

            // It asks for 5 s, and the checks come every 10 s.
            Network.Spoil(PUSH, FaultyNetwork.BUSY);
            Earn(game, 1);
            var putOff = Pushes(45);
            // With a push every 10 s, 45 s hold four or five, depending on how soon the first
            // check comes.
            Assert.InRange(putOff.Count, 4, 5);
            Assert.All(
                putOff.Zip(putOff.Skip(1), (first, next) => Math.Round(next - first)),
                gap => Assert.Equal(10, gap)
            );

            Network.Spoil(PUSH, FaultyNetwork.FAIL);
            Earn(game, 1);
            // The gaps add up to 150 s and the first push comes within 10 s, so 170 s hold five
            // pushes and end before a sixth.
            var pushes = Pushes(170);
            Assert.Equal(
                [10, 20, 40, 80],
                pushes.Zip(pushes.Skip(1), (first, next) => Math.Round((next - first) / 10) * 10)
            );
        });
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void The_stored_files_mean_the_same_in_every_locale(string culture)
    {
        PrepareSynced(1_234_567);
        // Gives the user's data, the app's data and the local settings as text, so that one
        // comparison covers all three.
        static string[] Meaning(GameDriver game) =>
            [
                .. new VAbstractDataVO[] { game.User, game.App.AppDataVO, game.App.LocalSettingsVO }.Select(data =>
                    data.Serialization.SerializeToJSONString()
                ),
            ];

        string[] written = Phone.Launch(
            game =>
            {
                Assert.Equal(1_234_567, game.ReachMenu().User.TallowSoup);
                game.User.SetCharacterXP(CharacterEnum.GRINWICK, 137);
                game.User.SetAbilityLoadout([AbilityTypeEnum.SHIELD]);
                game.CloseWindow();
                // Taken after closing, so that it includes whatever closing changed.
                return Meaning(game);
            },
            new() { Culture = culture }
        );

        // Read without the culture and offline, so neither the same formatting nor the server's
        // copy can hide a number or name that was written differently.
        Assert.Equal(written, Phone.Launch(game => Meaning(game.ReachTitle()), new() { IsOffline = true }));
    }

    [Fact]
    public void With_every_file_cut_in_half_the_game_still_starts_with_the_cloud_copy()
    {
        PrepareSynced(500);
        Phone.Launch(game => game.ReachMenu().CloseWindow());
        // The whole contents are kept in memory before anything is cut, because the pictures are
        // compared with them at the end.
        var files = Directory
            .GetFiles(Phone.Folder, "*", SearchOption.AllDirectories)
            .ToDictionary(path => path, File.ReadAllBytes);
        foreach (var (path, bytes) in files)
        {
            File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
        }

        Assert.Equal(500, Phone.Launch(game => game.ReachMenu().User.TallowSoup));
        // Pictures must be whole again after the launch, byte for byte, and not just tolerated as
        // broken.
        Assert.All(
            files.Where(file => file.Key.EndsWith(".png", StringComparison.Ordinal)),
            portrait => Assert.Equal(portrait.Value, File.ReadAllBytes(portrait.Key))
        );
    }

    [Fact]
    public void A_level_above_the_top_loads_as_the_top_level()
    {
        Prepare(
            Profile(
                0,
                edit: p =>
                    p["CharacterXPData"] = System.Text.Json.Nodes.JsonNode.Parse(
                        """{"character_grinwick":{"Level":999}}"""
                    )
            ),
            null
        );

        Phone.Launch(game =>
        {
            // Adding experience runs the levelling code on the impossible level, which must
            // neither fail nor rise above the top.
            game.ReachTitle().User.AddCharacterXP(CharacterEnum.GRINWICK, 1);
            Assert.Equal(
                game.App.AppDataVO.GameDefinition.XPDefinition.CharacterMaxLevel,
                game.User.GetCharacterLevel(CharacterEnum.GRINWICK)
            );
        });
    }
}
