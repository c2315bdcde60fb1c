/*
 * Checks engine, reversing and button sounds through the state of their audio sources, not through
 * audible output. The vehicle tests hold keys in a VehicleWorld and read pitch or volume after
 * frames have run, and the button test clicks through a small canvas and counts the one-shots
 * played.
 */
using CheckpointDrive.Engine.Audio;
using CheckpointDrive.Engine.Input;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Scenes;
using CheckpointDrive.Game.Tests.Vehicles;
using CheckpointDrive.Kits.Vehicles;

namespace CheckpointDrive.Game.Tests.Feedback;

[Collection(GameStateCollection.Name)]
public sealed class DrivingSoundTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(7)]
    public void TheEngineClimbsThroughEachGearAndDropsAtEveryChangeUp(int vehicle)
    {
        using var w = new VehicleWorld(vehicle);
        var engine = w.Vehicle.GetComponent<VehicleAudio>()!.Engine!;
        w.Game.Input.SetKey(Key.W, true);
        var drops = 0;
        var last = engine.Pitch;
        // 1500 frames of full throttle, which must be long enough for the vehicle to reach top
        // gear.
        for (var i = 0; i < 60 * 25; i++)
        {
            w.Step();
            // A fall of more than 0.15 within one frame counts as a gear change; smaller dips are
            // ignored.
            if (engine.Pitch < last - 0.15f)
            {
                drops++;
            }

            last = engine.Pitch;
        }

        // Climbing through n gears takes n - 1 changes, so five gears would give four drops.
        Assert.Equal(w.Controller.Handling.GearCount - 1, drops);
        Assert.Equal(w.Controller.Handling.GearCount, w.Controller.Gearbox.Gear);
    }

    [Fact]
    public void OnlyTheTruckBeepsAndOnlyWhileItBacks()
    {
        using var car = new VehicleWorld(1);
        Assert.Null(car.Vehicle.GetComponent<VehicleAudio>()!.ReverseBeep);
        using var truck = new VehicleWorld(7);
        var beep = truck.Vehicle.GetComponent<VehicleAudio>()!.ReverseBeep!;
        truck.Hold(Key.W, 2f);
        Assert.Equal(0f, beep.Volume);
        truck.Game.Input.SetKey(Key.S, true);
        // The truck is still rolling forward when S goes down, so the test waits until it is truly
        // moving backwards.
        truck.RunUntil(() => truck.Controller.ForwardSpeed < -1f, 10f);
        truck.Step();
        Assert.True(beep.Volume > 0f);
        Assert.True(beep.IsPlaying);
    }

    [Fact]
    public void EveryButtonClickPlaysAClickThroughAnAudioSource()
    {
        // The button is built in the setup callback, so it already exists when the click sound is
        // attached.
        using var test = new TestGame(game =>
        {
            var canvas = UiBuilder.Canvas(game, "Canvas").Object;
            UiBuilder.Button(canvas, "Play", "PLAY");
        });
        UiClickSound.Attach(test.Game);
        test.Step();
        test.Click("Canvas/Play");
        test.Click("Canvas/Play");
        var source = test.Game.Find("UiClickSound")!.GetComponent<AudioSource>()!;
        // Two clicks on the same button must give two one-shots, so a repeat is neither dropped
        // nor merged.
        Assert.Equal(2, source.OneShots.Count);
        Assert.False(source.IgnoreListenerVolume);
    }
}
