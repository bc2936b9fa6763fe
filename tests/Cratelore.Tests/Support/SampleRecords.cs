/*
 * Holds a table of named recipes for player records, from a fresh one to lists with many spare
 * slots, repeated strings or extreme numbers. Names lists the keys for theory tests and Build runs
 * the recipe behind a key, so a theory receives a plain string and makes its record inside the
 * test. Apart from the fresh record, the recipes start from WithVraskers, and some then alter what
 * it returned. Each run makes a new record, so a test may change its own.
 */
using Cratelore.Global.SavingSystem;
using Cratelore.Vraskers;
using Cratelore.VraskPass;

namespace Cratelore.Tests.Support;

/// <summary>Player records that between them use every shape the save file can take.</summary>
public static class SampleRecords
{
    public static TheoryData<string> Names => new(Builders.Keys);

    public static PlayerData Build(string name) => Builders[name]();

    public static PlayerData WithVraskers(int count, int capacity = 0, string? nickname = "Nick")
    {
        // The capacity is never below the count, so the list does not grow while it is filled and
        // its spare slots are exactly capacity minus count: 16 for 5 entries leaves 11, and the
        // default 0 leaves none.
        var list = new List<UnlockedVraskerData>(Math.Max(capacity, count));
        for (var i = 0; i < count; i++)
        {
            list.Add(new UnlockedVraskerData(string.Concat("Vrasker", i.ToString(), "Name"))
            {
                ActualTrophiesAmount = i * 7,
                MaxReachedTrophiesAmount = i * 9,
                PowerLevel = 1 + i % 11,
                PowerPoints = i * 13,
                IsNew = i % 3 == 0,
            });
        }

        return new PlayerData
        {
            Nickname = nickname,
            SelectedVraskerNameKey = count > 0 ? list[count / 2].NameKey : "NobodyName",
            Coins = 1234,
            Pass = new PassInfo(17, 4),
            Gems = 56,
            UnlockedVraskers = list,
        };
    }

    private static readonly Dictionary<string, Func<PlayerData>> Builders = new()
    {
        ["fresh record"] = () => new PlayerData(),
        ["no nickname, one empty slot"] = () => WithVraskers(3, capacity: 4, nickname: null),
        ["list exactly full"] = () => WithVraskers(3, capacity: 3),
        ["empty list"] = () => WithVraskers(0),
        ["run of 2 to 255 empty slots"] = () => WithVraskers(5, capacity: 16),
        ["run of 255 empty slots"] = () => WithVraskers(1, capacity: 256),
        ["run of 256 or more empty slots"] = () => WithVraskers(10, capacity: 300),
        ["hundred Vraskers"] = () => WithVraskers(100),
        ["shared strings"] = () =>
        {
            var data = WithVraskers(4);
            var shared = data.UnlockedVraskers[2].NameKey;
            data.Nickname = shared;
            data.SelectedVraskerNameKey = shared;
            data.UnlockedVraskers[3].NameKey = shared;
            return data;
        },
        ["equal strings that are different objects"] = () =>
        {
            var data = WithVraskers(2);
            // Copying the characters makes a second string with equal text, so comparison by
            // reference tells the two apart while comparison by value does not.
            data.SelectedVraskerNameKey = new string(data.UnlockedVraskers[1].NameKey.AsSpan());
            return data;
        },
        ["same Vrasker in two slots"] = () =>
        {
            var data = WithVraskers(3);
            // The same object is added again, not a copy, so entries 0 and 3 are one Vrasker.
            data.UnlockedVraskers.Add(data.UnlockedVraskers[0]);
            return data;
        },
        ["extreme values and unusual text"] = () =>
        {
            var data = WithVraskers(2, nickname: "Ёжик 🦔 \"quoted\"");
            data.Coins = int.MinValue;
            data.Gems = int.MaxValue;
            data.Pass = PassInfo.FromStored(-3, 0);
            data.UnlockedVraskers[0].ActualTrophiesAmount = -40;
            data.UnlockedVraskers[1].NameKey = new string('x', 300);
            return data;
        },
        ["empty nickname"] = () => WithVraskers(1, nickname: ""),
    };
}
