namespace Quadform.Scenes.Lang.Runs;

/// <summary>The names and goals of a run of levels, in level order; see <see cref="LevelWordRuns"/>.</summary>
internal static class EventWords
{
    // Languages in the order of LanguageTable: en fr es nl it zh ja ko de ru pt hi id tr th ms af.
    public static readonly IReadOnlyList<LevelWords> All =
    [
        new(
            ["The Sealed Gate", "La Porte Scellée", "La Puerta Sellada", "De Verzegelde Poort", "Il Cancello Sigillato",
             "封闭的大门", "閉ざされた門", "봉인된 문", "Das Versiegelte Tor", "Запертые ворота", "O Portão Selado",
             "बंद फाटक", "Gerbang Tersegel", "Mühürlü Kapı", "ประตูที่ถูกปิดตาย", "Pintu Pagar Berkunci", "Die Verseëlde Hek"],
            ["Open the gate, 2 keys, 3 raiders", "Ouvre la porte, 2 clés, bats 3", "Abre la puerta, 2 llaves, vence 3", "Open de poort, 2 sleutels, versla 3", "Apri il cancello, 2 chiavi, batti 3",
             "开门，2 把钥匙，击败 3 个", "門を開け、鍵 2 つ、3 体倒せ", "문 열고 열쇠 2개, 3명 처치", "Tor auf, 2 Schlüssel, 3 besiegen", "Открой ворота, 2 ключа, победи 3", "Abra o portão, 2 chaves, vença 3",
             "फाटक खोलें, 2 चाबियाँ, 3 हराएँ", "Buka gerbang, 2 kunci, kalahkan 3", "Kapıyı aç, 2 anahtar, 3 yen", "เปิดประตู กุญแจ 2 ดอก ปราบ 3", "Buka pintu, 2 kunci, tewaskan 3", "Maak die hek oop, 2 sleutels, klop 3"]),
        new(
            ["Up the Lift", "Par le Monte-Charge", "Arriba en el Elevador", "Met de Lift Omhoog", "Su con l'Ascensore",
             "乘升降台而上", "リフトで上へ", "리프트를 타고 위로", "Mit dem Aufzug hinauf", "Вверх на подъёмнике", "Suba pelo Elevador",
             "लिफ़्ट से ऊपर", "Naik Lift", "Asansörle Yukarı", "ขึ้นลิฟต์", "Naik Lif", "Met die Hysbak Op"],
            ["2 remotes up high, 3 raiders", "2 télécommandes en haut, bats 3", "2 mandos en lo alto, vence 3", "2 bedieningen boven, versla 3", "2 telecomandi in alto, batti 3",
             "高处 2 个遥控器，击败 3 个", "高所のリモコン 2 つ、3 体倒せ", "높은 곳 리모컨 2개, 3명 처치", "2 Fernbedienungen oben, 3 besiegen", "2 пульта наверху, победи 3", "2 controles no alto, vença 3",
             "ऊपर 2 रिमोट, 3 हराएँ", "2 remote di atas, kalahkan 3", "Yukarıda 2 kumanda, 3 yen", "รีโมต 2 อันบนที่สูง ปราบ 3", "2 alat kawalan di atas, tewaskan 3", "2 afstandbeheers bo, klop 3"]),
        new(
            ["Rockfall", "L'Éboulement", "Derrumbe", "Steenlawine", "La Frana",
             "落石", "落石", "낙석", "Steinschlag", "Обвал", "Desmoronamento",
             "चट्टानों का गिरना", "Longsoran Batu", "Kaya Düşmesi", "หินถล่ม", "Runtuhan Batu", "Rotsstorting"],
            ["Blast the rocks, 3 foes, remote", "Fais sauter les rochers, bats 3", "Vuela las rocas, vence 3, mando", "Blaas de rotsen op, versla 3", "Fai saltare le rocce, batti 3",
             "炸开岩石，击败 3 个，遥控器", "岩を爆破、3 体倒し、リモコン", "바위 폭파, 3명 처치, 리모컨", "Sprenge die Felsen, 3 besiegen", "Взорви камни, победи 3, пульт", "Exploda as rochas, vença 3",
             "चट्टानें उड़ाएँ, 3 हराएँ, रिमोट", "Ledakkan batu, kalahkan 3", "Kayaları patlat, 3 yen, kumanda", "ระเบิดหิน ปราบ 3 เอารีโมต", "Letupkan batu, tewaskan 3", "Blaas die rotse, klop 3"]),
        new(
            ["The Far Gate", "La Porte Lointaine", "La Puerta Lejana", "De Verre Poort", "Il Portale Lontano",
             "远方之门", "彼方の門", "머나먼 관문", "Das Ferne Tor", "Далёкие врата", "O Portal Distante",
             "दूर का द्वार", "Gerbang Jauh", "Uzak Kapı", "ประตูแดนไกล", "Gerbang Jauh", "Die Verre Poort"],
            ["Take the gate, key, 3 guards", "Passe la porte, clé, bats 3", "Cruza la puerta, llave, vence 3", "Door de poort, sleutel, versla 3", "Passa il portale, chiave, batti 3",
             "穿过传送门，钥匙，击败 3 个", "門をくぐり、鍵、3 体倒せ", "관문 통과, 열쇠, 3명 처치", "Durchs Tor, Schlüssel, 3 besiegen", "Пройди врата, ключ, победи 3", "Passe o portal, chave, vença 3",
             "द्वार पार करें, चाबी, 3 हराएँ", "Lewati gerbang, kunci, kalahkan 3", "Kapıdan geç, anahtar, 3 yen", "ผ่านประตู เอากุญแจ ปราบ 3", "Lalui gerbang, kunci, tewaskan 3", "Deur die poort, sleutel, klop 3"]),
        new(
            ["Lights Out", "Panne de Lumière", "Apagón", "Lichten Uit", "Luci Spente",
             "熄灯", "消灯", "소등", "Licht aus", "Свет погас", "Luzes Apagadas",
             "बत्ती गुल", "Lampu Padam", "Işıklar Söndü", "ไฟดับ", "Lampu Padam", "Ligte Uit"],
            ["3 remotes by beacons, 3 foes", "3 télécommandes, bats 3", "3 mandos junto a balizas, vence 3", "3 bedieningen bij bakens, versla 3", "3 telecomandi ai fari, batti 3",
             "信标旁 3 个遥控器，击败 3 个", "標識のリモコン 3 つ、3 体倒せ", "신호등 옆 리모컨 3개, 3명 처치", "3 Fernbedienungen, 3 besiegen", "3 пульта у маяков, победи 3", "3 controles nos faróis, vença 3",
             "बीकन पर 3 रिमोट, 3 हराएँ", "3 remote di suar, kalahkan 3", "Işıklarda 3 kumanda, 3 yen", "รีโมต 3 อันที่สัญญาณไฟ ปราบ 3", "3 alat kawalan, tewaskan 3", "3 afstandbeheers by bakens, klop 3"]),
    ];
}
