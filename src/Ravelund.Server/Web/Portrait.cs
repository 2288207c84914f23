/*
 * Draws an SVG face whose colours and haircut are chosen by the SHA-256 hash of a name. Of hashes
 * the name once, Pick turns one byte of the hash into an entry of a table, and the chosen entries
 * are set into a fixed drawing. Nothing is stored, so adding, removing or reordering table entries
 * can change the faces of existing names.
 */
using System.Security.Cryptography;
using System.Text;

namespace Ravelund.Server.Web;

/// <summary>A profile picture for a member of the stand-in network, the same every time for the same name.</summary>
static class Portrait
{
    static readonly string[] Backdrops = ["#4FC3F7", "#81D36B", "#FFC947", "#FF8A65", "#B48CF2", "#4DD6C1"];
    static readonly string[] Shirts = ["#E5393B", "#1E6FE0", "#F4F7FB", "#1FA05A", "#F28C18"];
    static readonly string[] Skins = ["#FBD5B5", "#EDB68A", "#C98A5B", "#96603C", "#6B4229"];
    static readonly string[] HairColours = ["#2B1D16", "#6B3F1F", "#D9A441", "#B5481F", "#C9CED6"];

    static readonly string[] Haircuts =
    [
        "M86 142Q74 52 160 50Q246 52 234 142Q222 104 196 96Q140 118 102 104Q90 120 86 142Z",
        "M86 136Q80 84 106 68L108 44L134 56L152 32L172 54L200 38L208 66Q240 82 234 136Q218 100 160 100Q102 100 86 136Z",
        "M74 214Q50 48 160 48Q270 48 246 214Q224 200 226 140Q184 128 160 92Q136 128 94 140Q96 200 74 214Z",
    ];

    public static Asset Of(string name)
    {
        var genes = SHA256.HashData(Encoding.UTF8.GetBytes(name));
        // The remainder keeps any byte within the table: 200 picks entry 0 of the five skins but
        // entry 2 of the six backdrops. Each trait reads a byte of its own, so the skin does not
        // settle the shirt.
        string Pick(string[] choices, int gene) => choices[genes[gene] % choices.Length];

        var skin = Pick(Skins, 0);
        // Later shapes cover earlier ones, so the hair must follow the face. The name itself is
        // not written into the markup.
        return new("image/svg+xml", Encoding.UTF8.GetBytes($"""
            <svg xmlns="http://www.w3.org/2000/svg" width="320" height="320" viewBox="0 0 320 320">
              <rect width="320" height="320" fill="{Pick(Backdrops, 1)}"/>
              <circle cx="160" cy="170" r="140" fill="#FFFFFF" opacity="0.25"/>
              <g stroke="#0B1733" stroke-width="7" stroke-linejoin="round" stroke-linecap="round">
                <path d="M36 330Q40 252 128 244H192Q280 252 284 330Z" fill="{Pick(Shirts, 2)}"/>
                <path d="M132 210V246Q160 282 188 246V210Z" fill="{skin}"/>
                <ellipse cx="160" cy="150" rx="72" ry="82" fill="{skin}"/>
                <path d="{Pick(Haircuts, 3)}" fill="{Pick(HairColours, 4)}"/>
                <path d="M132 188Q160 218 188 188Z" fill="#FFFFFF"/>
              </g>
              <ellipse cx="132" cy="152" rx="8" ry="11" fill="#0B1733"/>
              <ellipse cx="188" cy="152" rx="8" ry="11" fill="#0B1733"/>
            </svg>
            """));
    }
}
