// The generator's own word lists. Given names of the two blocks must not overlap.
internal static class WordLists
{
    /// <summary>
    /// One row per initial, with none for X, and the names are in alphabetical order throughout.
    /// The ban on overlap concerns whole strings: Clement here and Clementine in the second block
    /// are different entries, as are Wilhelm and Wilhelmina. Compare a new name with the other
    /// block's row for the same initial before adding it.
    /// </summary>
    public static readonly string[] FirstGivenNames =
    [
        "Al", "Aldous", "Alvar", "Ambrose", "Anselm", "Archer", "Arvid", "Augustin",
        "Barnaby", "Bartholomew", "Basil", "Benedikt", "Bertram", "Bo", "Brannock", "Bruno",
        "Caspian", "Cedric", "Clement", "Conrad", "Corwin", "Cosmo", "Cyprian",
        "Dacian", "Dashiell", "Desmond", "Dorian", "Drummond", "Duncan",
        "Ed", "Edmund", "Elgar", "Elric", "Emrys", "Everard", "Ezra",
        "Fabian", "Falk", "Fenwick", "Fergus", "Florian", "Frederik",
        "Gareth", "Gaspard", "Gideon", "Godfrey", "Gunnar", "Gustav",
        "Hadrian", "Halvard", "Horatio", "Hugo", "Humphrey",
        "Ignatius", "Ingram", "Ivo",
        "Jarvis", "Jasper", "Jethro", "Joachim", "Jonas", "Jory",
        "Kasimir", "Kendrick", "Kester", "Konrad",
        "Lambert", "Leopold", "Lorcan", "Lucian", "Lysander",
        "Magnus", "Malachy", "Marius", "Matthias", "Mordecai",
        "Napier", "Nestor", "Niall", "Nikolai", "Norbert",
        "Oberon", "Octavian", "Orin", "Osric", "Otto",
        "Pascal", "Peregrine", "Piers", "Ptolemy",
        "Quillon", "Quincy",
        "Rafferty", "Reinhold", "Roderick", "Rollo", "Rufus",
        "Sebastian", "Septimus", "Silas", "Stellan", "Sven",
        "Tancred", "Tarquin", "Thaddeus", "Tobias", "Torvald",
        "Ulric", "Urban",
        "Valentin", "Vaughan", "Viggo",
        "Wendel", "Wilhelm", "Wolfram", "Wystan",
        "Yorick", "Yusuf",
        "Zacharias", "Zeno",
    ];

    /// <summary>
    /// Grouped by initial like the first block, but loosely ordered inside a row: Lilias stands
    /// before Liesel, Ottoline before Ondine and Ursula before Una. A binary search over this array
    /// would therefore miss names. Readonly fixes the array reference only, so code that sorts or
    /// edits the array changes it for its other readers too.
    /// </summary>
    public static readonly string[] SecondGivenNames =
    [
        "Ada", "Adelheid", "Agatha", "Alberta", "Amabel", "Anneliese", "Arabella", "Astrid",
        "Beatrix", "Belinda", "Bettina", "Blodwen", "Briar", "Brunhild",
        "Calla", "Cassia", "Celestine", "Clementine", "Cordelia", "Cressida",
        "Dagmar", "Delphine", "Dorothea", "Drusilla",
        "Edwina", "Eleanora", "Elspeth", "Ember", "Esme", "Eudora",
        "Fenella", "Fiora", "Florence", "Freya",
        "Genevieve", "Gilda", "Griselda", "Gwendolyn",
        "Hedda", "Henrietta", "Hermione", "Hester", "Hildegard",
        "Idony", "Imelda", "Ingrid", "Isolde", "Ivy",
        "Jacinta", "Jessamy", "Jo", "Juniper",
        "Katarina", "Kerensa", "Kirsten",
        "Leocadia", "Lilias", "Liesel", "Lorelei", "Lucasta",
        "Magdalena", "Marguerite", "Matilda", "Millicent", "Morwenna",
        "Nerissa", "Ninette", "Nuala",
        "Odette", "Olwen", "Ottoline", "Ondine",
        "Perpetua", "Petronella", "Philippa", "Primrose",
        "Quenby", "Querida",
        "Rosalind", "Rowena", "Ruperta",
        "Saskia", "Seraphina", "Sigrid", "Solveig",
        "Tabitha", "Tamsin", "Theodora", "Thomasina",
        "Ursula", "Una",
        "Valeska", "Verity", "Viveca",
        "Wilhelmina", "Winifred", "Wren",
        "Yolanda", "Ysolde",
        "Zenobia", "Zinnia",
    ];

    /// <summary>
    /// Roots carry the capital letter and the endings below are lowercase, so the two join without
    /// a space or a change of case: Ash and ford give Ashford. Order inside a row is loose, as in
    /// East, Elm, Ever, Ed. Ed is also a first given name, which the overlap rule allows because it
    /// covers given names only.
    /// </summary>
    public static readonly string[] FamilyRoots =
    [
        "Ash", "Alder", "Amber", "Arn",
        "Bar", "Black", "Bram", "Brook", "Burn",
        "Cald", "Carr", "Clay", "Cole", "Crag",
        "Dal", "Darn", "Den", "Dun",
        "East", "Elm", "Ever", "Ed",
        "Fair", "Fern", "Fox", "Frost",
        "Gar", "Glen", "Gold", "Gray",
        "Hal", "Hart", "Haw", "Hol",
        "Iron", "Ings", "Isen",
        "Jar", "Jen", "Jud",
        "King", "Kirk", "Knap",
        "Lang", "Lind", "Lock", "Lea",
        "Marsh", "Mill", "Moor", "Mos",
        "Nash", "Nor", "Nether",
        "Oak", "Orm", "Os", "Ot",
        "Pax", "Pen", "Pike", "Pit",
        "Quar", "Quin",
        "Rad", "Red", "Roth", "Rush",
        "Sal", "Stan", "Stone", "Swan",
        "Thorn", "Tal", "Tor", "Tre",
        "Under", "Ul", "Up",
        "Vale", "Ver", "Vos",
        "War", "West", "Wood", "Wyn",
        "Yar", "York", "Yew",
        "Zell", "Zan", "Zor",
    ];

    /// <summary>
    /// Kept in lowercase because an ending follows a root inside one word. Two of them, lock and
    /// wood, are also roots, so joining every root with every ending includes Locklock and
    /// Woodwood. A capital letter here would land in the middle of a surname, as in AshFord.
    /// </summary>
    public static readonly string[] FamilyEndings =
    [
        "", "by", "combe", "dale", "field", "ford", "gate", "holt", "hurst", "ley",
        "lock", "mere", "more", "ridge", "shaw", "stead", "ton", "well", "wick", "wood", "worth",
    ];
}
