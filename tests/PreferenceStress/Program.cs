using System.Globalization;
using CheckpointDrive.Engine;
using CheckpointDrive.Engine.Storage;

// Writes and flushes the preference store in a tight loop until killed or until standard input
// closes. Every write sets all keys to one generation number and prints it once the write is done,
// so whoever kills this process knows which generation must at least have reached the file.
if (args.Length != 2 || !int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var keyCount))
{
    Console.Error.WriteLine("usage: CheckpointDrive.PreferenceStress <preferences.json> <key count>");
    return 2;
}

using var log = new DeviceLog { EchoToConsole = false };
var store = PreferenceStore.Open(args[0], log, new ThreadGuard());
var keys = new string[keyCount];
for (var i = 0; i < keyCount; i++)
{
    keys[i] = "Key" + i.ToString(CultureInfo.InvariantCulture);
}

var stop = false;
var watcher = new Thread(() =>
{
    while (Console.In.Read() >= 0)
    {
    }

    Volatile.Write(ref stop, true);
})
{ IsBackground = true };
watcher.Start();

var generation = store.GetInt("Generation");
while (!Volatile.Read(ref stop))
{
    generation++;
    foreach (var key in keys)
    {
        store.SetInt(key, generation);
    }

    store.SetFloat("Half", generation * 0.5f);
    store.SetInt("Generation", generation);
    store.FlushNow();
    Console.Out.WriteLine(generation.ToString(CultureInfo.InvariantCulture));
    Console.Out.Flush();
}

return 0;
