#:project ../../src/Engine/SoccerCup.Engine.csproj
#:property TreatWarningsAsErrors=true

// Kills a process that saves the store without pause, at random moments, many times over, and
// checks after each kill that the store on disk parses and holds one whole save: the one before
// the kill or a later one, never a mix and never nothing.
//   dotnet run tools/KillTest/StoreKillTest.cs -- --kills 500 [--seed 1]
using System.Diagnostics;
using SoccerCup.Engine;

const string saverSwitch = "--saver";
const int keys = 40;

if (args.Length == 2 && args[0] == saverSwitch)
{
    // The saver: every save writes one generation number under every key, plus a long text.
    var store = new Store(Path.Combine(args[1], Store.FileName), new Log(null, false), exclusive: true);
    int generation = store.GetInt("generation");
    while (true)
    {
        generation++;
        store.SetInt("generation", generation);
        for (int k = 0; k < keys; k++)
        {
            store.SetInt($"match{k}", generation);
        }
        store.SetString("message", new string((char)('a' + generation % 26), 20_000));
        if (!store.Save())
        {
            return 3;
        }
    }
}

int kills = Option("--kills", 500);
var random = new Random(Option("--seed", 1));
string folder = Path.Combine(Path.GetTempPath(), "soccercup-kill-" + Guid.NewGuid().ToString("N"));
Directory.CreateDirectory(folder);
string self = Environment.ProcessPath!;
int lastSeen = 0;
int failures = 0;
for (int i = 1; i <= kills; i++)
{
    var info = new ProcessStartInfo(self) { UseShellExecute = false };
    // A file-based program runs as its own executable; under dotnet the entry assembly is passed.
    if (Path.GetFileNameWithoutExtension(self) == "dotnet")
    {
        info.ArgumentList.Add(Environment.GetCommandLineArgs()[0]);
    }
    info.ArgumentList.Add(saverSwitch);
    info.ArgumentList.Add(folder);
    using var saver = Process.Start(info)!;
    // Start-up takes tens of milliseconds; a spread past it lands the kill anywhere in the loop.
    Thread.Sleep(random.Next(40, 160));
    saver.Kill();
    saver.WaitForExit();
    var log = new Log(null, false) { Capture = new List<string>() };
    var store = new Store(Path.Combine(folder, Store.FileName), log);
    int generation = store.GetInt("generation");
    bool whole = log.Capture.Count == 0
        && generation >= lastSeen
        && Enumerable.Range(0, keys).All(k => store.GetInt($"match{k}") == generation)
        && store.GetString("message") == (generation == 0 ? "" : new string((char)('a' + generation % 26), 20_000));
    if (!whole)
    {
        failures++;
        Console.WriteLine($"Kill {i}: the store is not one whole save (generation {generation} after {lastSeen}; {string.Join(" ", log.Capture)})");
    }
    lastSeen = Math.Max(lastSeen, generation);
}
Directory.Delete(folder, recursive: true);
Console.WriteLine($"{kills} kills while saving, {lastSeen} saves in all: {failures} stores not whole.");
return failures == 0 ? 0 : 1;

int Option(string name, int fallback)
{
    int at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out int value) ? value : fallback;
}
