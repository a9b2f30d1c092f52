/*
 * Checks what ProgressStore returns for keys never written, for keys written under more than one
 * type, and for a store that is opened again from its folder. The constructor resets the game
 * state before each case. The restart test then binds a KeyValueStore over a temporary folder, and
 * the static calls that follow read and write there.
 */
using Curbline.Engine.Platform;
using Curbline.Engine.Storage;
using Curbline.Game.Core;

namespace Curbline.Game.Tests.Core;

public class ProgressStoreTests
{
    public ProgressStoreTests() => GameState.Fresh();

    [Theory]
    [InlineData("Cash")]
    [InlineData("FirstTime")]
    [InlineData("SelectedVehicle")]
    [InlineData("RacingSlectedCar")]
    [InlineData("Mode1Levels")]
    [InlineData("Chap2Levels")]
    [InlineData("M3")]
    [InlineData("Music")]
    [InlineData("Sound")]
    [InlineData("Steering")]
    [InlineData("Tutorial")]
    [InlineData("Vehicle4")]
    [InlineData("CarBodyMaterial")]
    public void A_fresh_install_reads_every_number_as_its_default(string key)
    {
        Assert.False(ProgressStore.HasKey(key));
        Assert.Equal(0, ProgressStore.GetInt(key));
        // Getting 7 back proves that the key is absent; a stored 0 would have been returned as 0.
        Assert.Equal(7, ProgressStore.GetInt(key, 7));
        Assert.Equal(0f, ProgressStore.GetFloat(key));
        Assert.Equal("", ProgressStore.GetString(key));
    }

    [Theory]
    [InlineData("Name")]
    [InlineData("Player")]
    [InlineData("Chap0")]
    [InlineData("RacingCar0")]
    [InlineData("Vehicle0")]
    public void Unwritten_strings_read_empty(string key) => Assert.Equal("", ProgressStore.GetString(key));

    [Fact]
    public void Values_survive_a_restart_and_the_last_write_of_a_key_wins_whatever_its_type()
    {
        using var temp = new TempFolder();
        var log = new DebugLog();
        ProgressStore.Bind(KeyValueStore.Open(temp.Data, log));
        ProgressStore.SetInt(ProgressKeys.Cash, 200);
        ProgressStore.SetInt(ProgressKeys.FirstTime, 1);
        ProgressStore.SetString(ProgressKeys.Chapter(0), ProgressKeys.Unlocked);
        ProgressStore.SetInt(ProgressKeys.Music, 1);
        // Music now holds a float where an int stood under the same key, and the reopened store
        // must return this later 0.5.
        ProgressStore.SetFloat(ProgressKeys.Music, 0.5f);
        ProgressStore.SetFloat(ProgressKeys.Sfx, 0.9f);

        // The first store is neither closed nor flushed here, so the second can only find what the
        // Set calls had already made available.
        ProgressStore.Bind(KeyValueStore.Open(temp.Data, log));

        Assert.Equal(200, ProgressStore.GetInt(ProgressKeys.Cash));
        Assert.Equal(1, ProgressStore.GetInt(ProgressKeys.FirstTime));
        Assert.Equal("Unlocked", ProgressStore.GetString("Chap0"));
        Assert.Equal(0.5f, ProgressStore.GetFloat("Music"));
        Assert.Equal(0.9f, ProgressStore.GetFloat("Sfx"));
    }

    [Fact]
    public void Keys_written_with_two_types_exist_for_either_reader()
    {
        ProgressStore.SetFloat(ProgressKeys.Music, 0.5f);
        Assert.True(ProgressStore.HasKey("Music"));
        // The menu's int switch reads a stored volume as "on", never as a crash or a silent 0.
        Assert.Equal(1, ProgressStore.GetInt("Music"));

        // A string that is no number reads as 0 through GetInt, though HasKey still sees the key.
        // The int written afterwards takes the string's place and reads as 1.
        ProgressStore.SetString(ProgressKeys.Vehicle(3), ProgressKeys.Unlocked);
        Assert.True(ProgressStore.HasKey("Vehicle3"));
        Assert.Equal(0, ProgressStore.GetInt("Vehicle3"));
        ProgressStore.SetInt(ProgressKeys.Vehicle(3), 1);
        Assert.Equal(1, ProgressStore.GetInt("Vehicle3"));
    }
}
