using System.Text;
using Solvaren.Game.Master;

namespace Solvaren.Content.Tables;

/// <summary>Writes the server's tables, and stores the asset tables.</summary>
public sealed class TablesRecipe : Recipe
{
    public override void Make(Output output)
    {
        foreach ((string name, BaseRecord[] rows) in ServerTables.All)
        {
            string json = $"[\n{string.Join(",\n", rows.Select(JsonMapper.ToJson))}\n]\n";
            output.File($"server/tables/{name}.json", Encoding.UTF8.GetBytes(json));
        }

        foreach (Type type in AssetTables.TableTypes)
        {
            string path = $"Master/{type.Name}";
            Asset table = AssetTables.Create(type);
            if (table is LoadingSerifMaster)
            {
                // The loading screen shows lines only once a bundle of this very name is bound.
                output.Bundle(type.Name, path, table);
                continue;
            }

            // The built-in copy serves the first start, when nothing has been downloaded yet.
            output.BuiltIn(path, table);
            output.Bundle("Master", path, table);
        }
    }
}
