using Panko;
using Panko.Platform;
using Panko.game;

// Saves the game's progress as fast as it can, for the kill test (tools/kill_saves.sh): loads the progress
// in DIR as the menu does, prints "ready", then saves numbered progress states for ever, printing each
// number once its save has returned. Save n stores n in the scores of levels 1 and 2 (n % 20000 and
// n / 20000) and 1 + n % 60 as the unlocked level, so a later start can tell which save it found.
if (args.Length != 2 || !int.TryParse(args[1], out int first))
{
    Console.Error.WriteLine("usage: SaveLoop DIR FIRST");
    return 2;
}
Log.Quiet = true;
DataFolder.Override = args[0];
GameStatics.Reset();
_menu.prve_nacitanie();
Console.WriteLine("ready");
for (int n = first; ; n++)
{
    _menu.levelka = 1 + n % _menu.pocet_levelov;
    _menu.pole_score[0] = n % 20000;
    _menu.pole_score[1] = n / 20000;
    _menu.uloz_hru();
    Console.WriteLine($"saved {n}");
}
