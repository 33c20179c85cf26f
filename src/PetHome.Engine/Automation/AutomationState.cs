namespace PetHome.Engine;

/// <summary>
/// Named values the automation dump reports under "state" (shared flags such as whether a panel covers
/// the home). Game classes register a reader once; registrations outlive game restarts on purpose, as
/// they describe code, not state.
/// </summary>
public static class AutomationState
{
    private static readonly SortedDictionary<string, Func<object?>> Readers = new(StringComparer.Ordinal);

    public static void Register(string name, Func<object?> read)
    {
        lock (Readers)
        {
            Readers[name] = read;
        }
    }

    public static SortedDictionary<string, object?> Read()
    {
        var result = new SortedDictionary<string, object?>(StringComparer.Ordinal);
        lock (Readers)
        {
            foreach (var (name, read) in Readers)
            {
                try
                {
                    result[name] = read();
                }
                catch (Exception e)
                {
                    result[name] = "error: " + e.Message;
                }
            }
        }

        return result;
    }
}
