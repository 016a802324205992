using System.Globalization;

namespace Solvaren.Bench;

/// <summary>
/// The process's mappings as the kernel lists them, summed by what each maps: which files and which shared memory
/// hold the resident pages that the mapped-file and mapped-twice figures count.
/// </summary>
internal static class Mappings
{
    /// <summary>
    /// The largest by resident kilobytes: of files, each file's resident and its size mapped; of shared memory (the
    /// compiled code's two views, the window's picture), each kind likewise. Empty off Linux.
    /// </summary>
    public static string Describe()
    {
        const string Smaps = "/proc/self/smaps";
        if (!File.Exists(Smaps))
        {
            return "";
        }

        Dictionary<string, (long Resident, long Size)> files = [], shared = [];
        (string Name, bool File, bool Shared)? current = null;
        foreach (string line in File.ReadLines(Smaps))
        {
            string[] fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length >= 5 && fields[0].Contains('-', StringComparison.Ordinal) && !fields[0].EndsWith(':'))
            {
                // "start-end perms offset device inode [name]"
                string name = fields.Length > 5 ? string.Join(' ', fields[5..]) : "[anonymous]";
                current = (name, IsFile(fields[4], name), fields[1][3] == 's');
                continue;
            }

            if (current is not { } mapping || fields.Length < 2)
            {
                continue;
            }

            long kilobytes = fields[0] switch
            {
                "Size:" or "Rss:" => long.Parse(fields[1], CultureInfo.InvariantCulture),
                _ => -1,
            };
            if (kilobytes < 0 || (!mapping.File && !mapping.Shared))
            {
                continue;
            }

            Dictionary<string, (long Resident, long Size)> table = mapping.File ? files : shared;
            (long resident, long size) = table.GetValueOrDefault(mapping.Name);
            table[mapping.Name] = fields[0] == "Rss:" ? (resident + kilobytes, size) : (resident, size + kilobytes);
        }

        return "Mapped files (resident of mapped MB): " + Largest(files) + ". Shared memory: " + Largest(shared) + ".";
    }

    /// <summary>Shared memory has a name and a number too, but no file on a disk.</summary>
    private static bool IsFile(string inode, string name) =>
        inode != "0" && name.StartsWith('/')
        && !new[] { "/dev/", "/memfd:", "/SYSV" }.Any(prefix => name.StartsWith(prefix, StringComparison.Ordinal));

    private static string Largest(Dictionary<string, (long Resident, long Size)> table)
    {
        const int Listed = 40;
        var sorted = table.OrderByDescending(entry => entry.Value.Resident).ToList();
        IEnumerable<string> listed = sorted.Take(Listed).Select(entry =>
        {
            (string name, (long resident, long size)) = (Path.GetFileName(entry.Key), entry.Value);
            return string.Create(CultureInfo.InvariantCulture, $"{name} {resident / 1024.0:0.0} of {size / 1024d:0.0}");
        });
        double others = sorted.Skip(Listed).Sum(entry => entry.Value.Resident) / 1024.0;
        string rest = string.Create(CultureInfo.InvariantCulture, $"{sorted.Count - Listed} more {others:0.0}");
        return string.Join("; ", sorted.Count > Listed ? listed.Append(rest) : listed);
    }
}
