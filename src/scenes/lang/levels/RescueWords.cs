/*
 * Gives four successive levels their names and goals in seventeen languages. The outer position
 * selects the level, and one language index, in the order listed in GadgetWords, then selects both
 * the name and the goal. The names are display text and not keys: "Ambulansjag" is the Afrikaans
 * name of the first level here and also of a level in the Afrikaans class, where the goal is to
 * beat 2 and not 5.
 */
namespace Quadform.Scenes.Lang.Runs;

/// <summary>The names and goals of a run of levels, in level order; see <see cref="LevelWordRuns"/>.</summary>
internal static class RescueWords
{
    /// <summary>
    /// Each list is one long row, so count from English at 0 before editing. The same text can
    /// serve two languages and must then appear twice: "Entrega Especial" is Spanish at 2 and
    /// Portuguese at 10, and "Rollende Donder" is Dutch at 3 and Afrikaans at 16. Dropping one of a
    /// pair would shift the languages after it. Changing a count can take more than swapping a
    /// digit, since the Turkish suffix follows the spoken number: "2'sini", "3'ünü", "5'ini". The
    /// power-cut goal has two counts, take 2 and beat 3, and their order in the sentence tells them
    /// apart.
    /// </summary>
    public static readonly IReadOnlyList<LevelWords> All =
    [
        new(
            ["Ambulance Chase", "Chasse à l'Ambulance", "Persecución de Ambulancias", "Ambulancejacht", "Caccia all'Ambulanza", "救护车大追击", "救急車チェイス", "구급차 추격", "Ambulanzjagd", "Погоня за скорой", "Caça à Ambulância", "एम्बुलेंस का पीछा", "Perburuan Ambulans", "Ambulans Takibi", "ไล่ตามรถพยาบาล", "Memburu Ambulans", "Ambulansjag"],
            ["Beat 5, wreck the ambulances", "Bats 5, démolis les ambulances", "Vence 5, rompe las ambulancias", "Versla 5, sloop de ambulances", "Batti 5, distruggi le ambulanze", "击败 5 个，撞毁救护车", "5体倒し、救急車を壊せ", "5명 격파, 구급차 파괴", "Besiege 5, zerstöre die Wagen", "Победи 5, разбей скорые", "Vença 5, destrua as ambulâncias", "5 को हराओ, एम्बुलेंस तोड़ो", "Kalahkan 5, hancurkan ambulans", "5'ini yen, ambulansları parçala", "ปราบ 5 ตัว พังรถพยาบาล", "Tewaskan 5, musnahkan ambulans", "Klop 5, breek die ambulanse"]),
        new(
            ["Rolling Thunder", "Tonnerre Roulant", "Trueno Rodante", "Rollende Donder", "Tuono Rotolante", "滚雷", "ローリングサンダー", "굴러가는 천둥", "Rollender Donner", "Катящийся гром", "Trovão Rolante", "लुढ़कती गड़गड़ाहट", "Guntur Bergulir", "Yuvarlanan Gök", "ฟ้าร้องกลิ้ง", "Guruh Bergolek", "Rollende Donder"],
            ["Ball through 3 gates, beat 2", "Balle par 3 portes, bats 2", "Bola por 3 puertas, vence 2", "Bal door 3 poorten, versla 2", "Palla in 3 porte, batti 2", "把球滚过 3 道门，击败 2 个", "ボールで門を3つ通し、2体倒せ", "공을 문 3개로, 2명 격파", "Ball durch 3 Tore, besiege 2", "Мяч в 3 ворота, победи 2", "Bola por 3 portões, vença 2", "गेंद 3 गेट से, 2 को हराओ", "Bola lewat 3 gerbang, kalahkan 2", "Topu 3 kapıdan geçir, 2'sini yen", "ลูกบอลผ่าน 3 ประตู ปราบ 2", "Bola lalu 3 pintu, tewaskan 2", "Bal deur 3 hekke, klop 2"]),
        new(
            ["Power Cut", "Coupure de Courant", "Apagón", "Stroomuitval", "Blackout", "断电", "停電", "정전", "Stromausfall", "Отключение", "Apagão", "बिजली गुल", "Listrik Padam", "Elektrik Kesintisi", "ไฟดับ", "Bekalan Terputus", "Kragonderbreking"],
            ["Cut the power, take 2, beat 3", "Courant coupé, prends 2, bats 3", "Corta la luz, toma 2, vence 3", "Stroom eraf, pak 2, versla 3", "Via la luce, prendi 2, batti 3", "切断电源，拿到 2 件，击败 3 个", "電源を切り、2つ取って3体倒せ", "전원 차단, 2개 획득, 3명 격파", "Strom aus, nimm 2, besiege 3", "Отключи ток, возьми 2, победи 3", "Corte a luz, pegue 2, vença 3", "बिजली काटो, 2 लो, 3 को हराओ", "Padamkan, ambil 2, kalahkan 3", "Gücü kes, 2'sini al, 3'ünü yen", "ตัดไฟ เก็บ 2 ปราบ 3 ตัว", "Putuskan, ambil 2, tewaskan 3", "Sny die krag, vat 2, klop 3"]),
        new(
            ["Special Delivery", "Livraison Spéciale", "Entrega Especial", "Speciale Levering", "Consegna Speciale", "特别快递", "特別配達", "특별 배달", "Sonderlieferung", "Особая доставка", "Entrega Especial", "खास डिलीवरी", "Kiriman Khusus", "Özel Teslimat", "ส่งของพิเศษ", "Penghantaran Khas", "Spesiale Aflewering"],
            ["Catch the drop, beat 5", "Attrape le colis, bats 5", "Atrapa el paquete, vence 5", "Vang de lading, versla 5", "Prendi il pacco, batti 5", "接住空投，击败 5 个", "投下物を拾い、5体倒せ", "보급품 확보, 5명 격파", "Fang die Kiste, besiege 5", "Найди груз, победи 5", "Pegue a carga, vença 5", "सामान पकड़ो, 5 को हराओ", "Tangkap kiriman, kalahkan 5", "Kargoyu kap, 5'ini yen", "รับของที่หล่น ปราบ 5 ตัว", "Tangkap bekalan, tewaskan 5", "Vang die krat, klop 5"]),
    ];
}
