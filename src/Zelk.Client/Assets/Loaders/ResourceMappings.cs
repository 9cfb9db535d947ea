using System.Collections.Generic;
using System.Linq;

namespace Zelk.Assets;

/// <summary>Which package of one set holds each asset.</summary>
public sealed partial class ResourceMappings
{
    /// <summary>Package names by url, built on first use. A repeated url fails that use and leaves it empty.</summary>
    public Dictionary<string, string> MappingDic
    {
        get
        {
            if (field is null)
            {
                field = [];
                field = Mappings.ToDictionary(mapping => mapping.Url, mapping => mapping.Bundle);
            }
            return field;
        }
    }
}
