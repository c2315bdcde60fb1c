using System.Collections;
using CheckpointDrive.Engine.Physics;

namespace CheckpointDrive.Game.Level;

public sealed partial class CarCollision
{
    private readonly List<TriggerSequence> _sequences = [];

    /// <inheritdoc />
    protected override void OnTriggerEntered(Collider other)
    {
        var sequence = FreeSequence();
        sequence.Begin(other.Object.Tag);
        sequence.Routine = StartRoutine(sequence, sequence.Routine);
    }

    // Entering a trigger runs a short timed sequence; finished ones are started again, so driving through
    // checkpoints, water and terrain builds no new routine each time.
    private TriggerSequence FreeSequence()
    {
        foreach (var sequence in _sequences)
        {
            if (sequence.Routine is null || sequence.Routine.IsDone)
            {
                return sequence;
            }
        }

        var added = new TriggerSequence(this);
        _sequences.Add(added);
        return added;
    }

    /// <summary>
    /// What entering a trigger does, by the trigger's tag: the water splash and wipers, a checkpoint's cash and
    /// next marker, the finish, the return to ground. Each step runs up to its wait; the routine resumes it.
    /// </summary>
    private sealed class TriggerSequence(CarCollision rules) : IEnumerator
    {
        private string _tag = string.Empty;
        private int _step;

        public Routine? Routine { get; set; }

        public object? Current { get; private set; }

        public void Begin(string tag)
        {
            _tag = tag;
            Reset();
        }

        public void Reset()
        {
            _step = 0;
            Current = null;
        }

        public bool MoveNext()
        {
            Current = _tag switch
            {
                "Water" => Water(_step),
                "CP" => Checkpoint(_step),
                "Compeletor" => _step == 0 && rules._handlerflag ? rules.Finish() : null,
                "Terrain" => Terrain(_step),
                _ => null,
            };
            _step++;
            return Current is not null;
        }

        private object? Water(int step)
        {
            switch (step)
            {
                case 0:
                    rules.WaterEntered();
                    return SplashOnScreenWait;
                case 1:
                    SetActive(rules.WaterSplashOnScreen, true);
                    return WipersWait;
                case 2:
                    SetActive(rules.Wipers, true);
                    return OneSecond;
                case 3:
                    SetActive(rules.WaterSplash, false);
                    return OneSecond;
                case 4:
                    SetActive(rules.WaterSplashOnScreen, false);
                    SetActive(rules.Wipers, false);
                    break;
            }

            return null;
        }

        private object? Checkpoint(int step)
        {
            if (step == 0)
            {
                rules.CheckpointEntered();
                return MarkerWait;
            }

            if (step == 1)
            {
                rules.NextCheckpoint();
            }

            return null;
        }

        private object? Terrain(int step)
        {
            if (step == 0)
            {
                rules.TerrainEntered();
            }

            return null;
        }
    }
}
