using System.Runtime.Serialization.Formatters.Binary;
using BenchmarkDotNet.Attributes;
using Cratelore.Global.SavingSystem;
using Cratelore.Vraskers;
using Cratelore.VraskPass;

namespace Cratelore.Bench;

/// <summary>
/// Saving and loading a record of 100 unlocked Vraskers in memory, ours beside the .NET binary serializer;
/// and reading it alone, ours beside Microsoft's NRBF decoder mapped onto the record the same way.
/// </summary>
[MemoryDiagnoser]
public class SaveFileBenchmarks
{
    private readonly MemoryStream _stream = new();
    private PlayerData _data = null!;
    private byte[] _bytes = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The benchmark's generated host does not carry the project's switch, so it is set here.
        AppContext.SetSwitch("System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization", true);
        var vraskers = new List<UnlockedVraskerData>();
        for (var i = 0; i < 100; i++)
        {
            vraskers.Add(new UnlockedVraskerData($"Vrasker{i}Name")
            {
                ActualTrophiesAmount = i * 17,
                MaxReachedTrophiesAmount = i * 19,
                PowerLevel = 1 + i % 11,
                PowerPoints = i * 23,
                IsNew = i % 4 == 0,
            });
        }

        _data = new PlayerData
        {
            Nickname = "Benchmarker",
            SelectedVraskerNameKey = vraskers[42].NameKey,
            Coins = 123456,
            Pass = new PassInfo(40, 12),
            Gems = 789,
            UnlockedVraskers = vraskers,
        };
        _bytes = SaveFileWriter.ToBytes(_data);
    }

    [Benchmark(Baseline = true)]
    public PlayerData ReferenceSerializer()
    {
        _stream.SetLength(0);
#pragma warning disable SYSLIB0011
        var formatter = new BinaryFormatter();
        formatter.Serialize(_stream, _data);
        _stream.Position = 0;
        return (PlayerData)formatter.Deserialize(_stream);
#pragma warning restore SYSLIB0011
    }

    [Benchmark]
    public PlayerData ReadWithGameReader() => SaveFileReader.Read(_bytes);

    [Benchmark]
    public PlayerData ReadWithNrbfDecoder() => LibraryNrbfSaveReader.Read(_bytes);

    [Benchmark]
    public PlayerData SaveFile()
    {
        _stream.SetLength(0);
        SaveFileWriter.Write(_data, _stream);
        return SaveFileReader.Read(_stream.GetBuffer().AsSpan(0, (int)_stream.Length));
    }
}
