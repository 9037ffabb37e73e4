/*
 * Supplies a fixed home layout as JSON, with which HomeBuild starts its tempData so that
 * LoadLocalData has pieces to load through AllData.Parse.
 */
namespace VandrelEngine;

/// <summary>A small layout for trying the scene out without a server.</summary>
internal static class SampleLayout
{
    /// <summary>
    /// Line breaks in a raw string follow the source text's own, so they are all turned into CRLF
    /// here.
    /// </summary>
    public static readonly string Json = $$"""
        {
        	"builddatalist": [
        {{Piece("TV cabinet_2", "4.8830952644348148", "0.9238046407699585", "-6.630358695983887", "0.0",
            "629e586425ab4182abc33bc75e83ee13", 1004)}},
        {{Piece("Wall Decor_1", "3.3962607383728029", "2.3635129928588869", "-7.509806156158447", "0.000006830189249740215",
            "586f2101166b4dfeadd34baa7919872c", 1030)}},
        {{Piece("armchair_3", "5.714998722076416", "0.9238042831420898", "-3.8609724044799806", "0.0",
            "fa3f57c1042440d0b7d58a126303002d", 1006)}},
        {{Piece("Corner sofa_1", "2.9241867065429689", "0.9238039255142212", "-0.9519141912460327", "0.0",
            "ab4fca41e8a34ae0933f9320e8a31bb1", 1010)}}
        	],
        	"walldatalist": []
        }
        """.ReplaceLineEndings("\r\n");

    /// <summary>
    /// Coordinates come in as strings and reach the JSON digit for digit. The keys scal and
    /// guidLong are left out and parse as zero; loading then turns the zero scale into one and
    /// draws a fresh long id.
    /// </summary>
    private static string Piece(string name, string x, string y, string z, string pitch, string guid, int configId) => $$"""
        		{
        			"name": "Home_1_prop_{{name}}",
        			"pos": { "x": {{x}}, "y": {{y}}, "z": {{z}} },
        			"rot": { "x": {{pitch}}, "y": 0.0, "z": 0.0 },
        			"guid": "{{guid}}",
        			"cfid": "{{configId}}"
        		}
        """;
}
