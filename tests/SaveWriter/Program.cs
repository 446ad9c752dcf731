using Emberwake.Engine.Prefs;

namespace Emberwake.SaveWriter;

/// <summary>
/// Writes the save store of the folder it is given in an endless loop, as the game does, and
/// prints each value once its write has returned (acknowledged), so that a test can kill it at
/// any moment and check that the file still parses and holds every acknowledged value.
/// Each round sets "counter" to the next number, then "page" to a long text ending in it.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Emberwake.SaveWriter FOLDER");
            return 1;
        }
        var store = new FilePreferenceStore(args[0], null, () => DateTime.UtcNow);
        if (store.Problem != null)
        {
            Console.Error.WriteLine(store.Problem);
            return 1;
        }
        string filler = new('x', 4096);
        for (int i = store.GetInt("counter") + 1; ; i++)
        {
            store.SetInt("counter", i);
            store.SetString("page", filler + i);
            Console.Out.WriteLine(i);
            Console.Out.Flush();
        }
    }
}
