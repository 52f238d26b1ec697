using System.Globalization;
using Zibbies.Desktop.Storage;

// Saves a profile in a loop until it is killed, so a test can check that every interrupted save leaves a
// readable profile behind. Each round writes five keys with the round number and a sizeable payload.
if (args.Length == 3 && args[0] == "--worksheets") return Zibbies.StoreTorture.WorksheetTorture.Run(args[1], args[2]);
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Zibbies.StoreTorture DATA_FILE");
    return 2;
}
var store = new FileKeyValueStore(args[0]);
var round = store.GetInt("Round");
var payload = new string('z', 20_000);
Console.WriteLine("ready");
Console.Out.Flush();
while (true)
{
    round++;
    for (var key = 0; key < 5; key++)
    {
        store.SetString("Key" + key, round.ToString(CultureInfo.InvariantCulture) + ":" + payload);
    }
    store.SetInt("Round", round);
}
